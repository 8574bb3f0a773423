namespace DrivingExam.Platform;

/// <summary>What an animator's state is doing: its name, how far it has played and how long it is.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
