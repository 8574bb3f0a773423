using System.Net;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Desktop;

/// <summary>--host ADDRESS:PORT (run the room server in the game and join it) or --join ADDRESS:PORT (join another's).</summary>
public sealed record NetworkRole(bool Hosts, IPEndPoint Address)
{
    public const string HostOption = "--host";
    public const string JoinOption = "--join";

    public const string Usage = """
          --host ADDRESS:PORT run the room server of the networked mode inside the game, listening
                              on ADDRESS:PORT (UDP), and join it
          --join ADDRESS:PORT join the room server another game hosts at ADDRESS:PORT
        """;

    public static bool IsOption(string option) => option is HostOption or JoinOption;

    /// <summary>Reads one of the two options; a second one of either is a fault.</summary>
    public static string? Read(string option, string value, NetworkRole? earlier, out NetworkRole? role)
    {
        role = earlier;
        if (earlier is not null)
        {
            return $"{HostOption} and {JoinOption} are given together or more than once";
        }

        if (NetAddress.Parse(value) is not { } address)
        {
            return $"{option} needs ADDRESS:PORT with an IP address and a port 0 to 65535, got '{value}'";
        }

        if (option == JoinOption && (address.Port == 0 || address.Address.Equals(IPAddress.Any) || address.Address.Equals(IPAddress.IPv6Any)))
        {
            return $"{JoinOption} needs the address and port of a server, got '{value}'";
        }

        role = new NetworkRole(option == HostOption, address);
        return null;
    }
}
