using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The showroom's part buttons beside the effect buttons at the right of the screen, each slot's from its row of the slot table: a single button
/// works the part members its car panel's button works; a car's group holds one button per captioned part.
/// </summary>
internal static class ShowroomPartButtons
{
    private const float Top = 250f;

    /// <summary>Left of the effect buttons' column at the right edge.</summary>
    private const float Left = -390f;
    private const float Step = 100f;
    private static readonly Vector2 Size = new(260f, 86f);

    /// <summary>Each single part button: the car panel's button whose members it works, and its caption.</summary>
    private static readonly Dictionary<string, (string Button, string Term)> Singles = new(StringComparer.Ordinal)
    {
        ["SpoilerBtn"] = ("BugattiSpoilerBtn", "PartSpoiler"),
        ["OpenDoorBtnAven"] = ("AvenDoorBtn", "PartDoor"),
        ["OpenDoorBtnR8"] = ("R8DoorBtn", "PartDoor"),
        ["OpenDoorBtn"] = ("FerrariDoorBtn", "PartDoor"),
        ["OpenDoorBtnLafe"] = ("LaFerrariDoorBtn", "PartDoor"),
        ["LaferrariSpoilerBtn"] = ("LaFerrariSpoilerBtn", "PartSpoiler"),
        ["OpenDoorBtnLykan"] = ("LykanDoorBtn", "PartDoor"),
        ["LykanSpoilerBtn"] = ("LykanSpoilerBtn", "PartSpoiler"),
        ["OpenDoorBtnVeneno"] = ("VenenoDoorBtn", "PartDoor"),
        ["LightBtnVeneno"] = ("VenenoLightBtn", "PartLights"),
        ["OpenDoorBtnVeneno_Roadster"] = ("VenenoDoorBtn", "PartDoor"),
        ["OpenDoorBtnG70"] = ("G70DoorBtn", "PartDoor"),
        ["OpenTrunkBtnG70"] = ("G70trunkBtn", "PartTrunk"),
        ["OpenDoorBtnBolide"] = ("BolideDoorBtn", "PartDoor"),
        ["OpenDoorBtnN74"] = ("N74DoorBtn", "PartDoor"),
        ["OpenDoorBtnMustang"] = ("MustangDoorBtn", "PartDoor"),
        ["OpenTrunkBtnMustang"] = ("MustangTrunkBtn", "PartTrunk"),
    };

    public static void Build(ScreenKit ui, Transform canvas, DemoManager demo, IReadOnlyList<ShowroomPart>[] parts)
    {
        var looks = (Off: ui.Sprite("ShowroomPartOff", () => SpriteKit.Panel(MenuScreens.Quiet, MenuScreens.Quiet, 96, 32, 6, name: "ShowroomPartOff")),
            On: ui.Sprite("ShowroomPartOn", () => SpriteKit.Panel(new(0.95f, 0.72f, 0.25f), new(1f, 0.9f, 0.6f), 96, 32, 6, name: "ShowroomPartOn")));
        foreach (var slot in ShowroomSlots.All)
        {
            var singles = 0;
            foreach (var name in slot.PartButtons)
            {
                var made = Singles.TryGetValue(name, out var single)
                    ? Button(ui, canvas, name, new(0f, Top - Step * singles++), single.Term, Members(parts[slot.Car], single.Button), looks)
                    : Group(ui, canvas, name, parts[slot.Car], looks);
                made.SetActive(false);
                demo.SlotObjects[name] = made;
            }
        }
    }

    /// <summary>A car's group: a button per captioned part, top down in the car's table order.</summary>
    private static GameObject Group(ScreenKit ui, Transform canvas, string name, IReadOnlyList<ShowroomPart> parts, (Sprite Off, Sprite On) looks)
    {
        var group = ui.Element(name, canvas, RightMiddle, new(Left, 0f), new(Size.X, 2f * Top + Size.Y)).Transform;
        var row = 0;
        foreach (var part in parts.Where(p => p.Label is not null).DistinctBy(p => p.Button))
        {
            var term = "Part" + part.Label![..1] + part.Label[1..].ToLowerInvariant();
            Button(ui, group, part.Button, new(0f, Top - Step * row++), term, Members(parts, part.Button), looks, Centre);
        }

        return group.GameObject;
    }

    private static GameObject Button(ScreenKit ui, Transform parent, string name, Vector2 at, string term, Behaviour[] members, (Sprite Off, Sprite On) looks, Vector2? anchor = null)
    {
        // The part shows on its button: plain while closed, lit while open.
        var button = MenuScreens.Button(ui, name, parent, anchor ?? RightMiddle, anchor is null ? at + new Vector2(Left, 0f) : at, Size, term, Color.White, null);
        button.GetComponent<Image>()!.Sprite = looks.Off;
        foreach (var member in members)
        {
            PlayerCarBuilder.BindPartButton(member, button.GameObject, looks.On);
        }

        return button.GameObject;
    }

    private static Behaviour[] Members(IReadOnlyList<ShowroomPart> parts, string button) =>
        [.. parts.Where(p => p.Button == button).Select(p => p.Member)];
}
