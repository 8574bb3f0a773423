namespace DrivingExam.Platform;

/// <summary>
/// Which child of a figure plays which human bone, as paths below the animator's object ("Hips/Spine/Head").
/// Figure builders make one per body; an animator switches bodies by taking another avatar.
/// </summary>
public sealed class Avatar
{
    private readonly Dictionary<HumanBone, string> bones;

    public Avatar(string name, IReadOnlyDictionary<HumanBone, string> bonePaths)
    {
        Name = name;
        bones = new Dictionary<HumanBone, string>(bonePaths);
    }

    public string Name { get; }

    public string? PathOf(HumanBone bone) => bones.GetValueOrDefault(bone);

    public override string ToString() => $"Avatar {Name}";
}
