namespace DrivingExam.Platform;

public sealed partial class World
{
    private readonly INetworkClient network = null!;

    /// <summary>The networking client: offline unless the world was made with another. It is stepped in the services phase.</summary>
    public INetworkClient Network
    {
        get => network;
        private init
        {
            network = value;
            if (value is NetworkClient client)
            {
                client.Bind(this);
                steppedServices.Add(client);
            }
        }
    }
}
