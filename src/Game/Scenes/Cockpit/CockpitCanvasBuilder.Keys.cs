using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

public static partial class CockpitCanvasBuilder
{
    private const float PartSlotStep = 110f;

    /// <summary>
    /// Each model's option key on its up button: it opens the model's part buttons (those on the part panel, or a
    /// group of its own there), its boost button where it has nitro, and the shared TYRES and COLOUR keys beside it.
    /// </summary>
    private static void BuildOptionKeys(ScreenKit ui, CarControleScriptAndroid car, GearSwich c)
    {
        if (!c.Buttons1.IsAlive() || !c.Buttons2.IsAlive())
        {
            return;
        }

        var parts = c.Buttons1.Transform;
        var keys = c.Buttons2.Transform;
        var lit = ui.Sprite("KeyOn", () => SpriteKit.Disc(new(1f, 0.95f, 0.6f), new(1f, 0.85f, 0.3f)));
        var tyres = ui.RoundButton("TireBtn", keys, Centre, new(-125f, 0f), 96f, "TYRES", new(0.45f, 0.35f, 0.15f), null);
        var tyreKey = tyres.AddComponent<TireChkG70>();
        LinkKey(tyreKey, tyres, lit);
        tyres.GetComponent<Button>()!.OnClick.AddListener(tyreKey.TireChk);
        tyres.SetActive(false);
        var colour = ui.RoundButton("ColorBtn", keys, Centre, new(-250f, 0f), 96f, "COLOUR", new(0.55f, 0.25f, 0.55f), null);
        var colourKey = colour.AddComponent<ColorBtn>();
        colourKey.ColorPal = c.colorwheelGOB;
        LinkKey(colourKey, colour, lit);
        colour.GetComponent<Button>()!.OnClick.AddListener(colourKey.ColorChk);
        colour.SetActive(false);

        foreach (var (upName, number, link) in UpButtons(car))
        {
            var key = ui.RoundButton(upName, keys, Centre, Vector2.Zero, 110f, "OPTIONS", new(0.75f, 0.3f, 0.05f), null);
            key.SetActive(false);
            link(key);
            var (group, row, slot) = KeyGroup(ui, upName, number, parts);
            if (NitroButtons.TryGetValue(upName, out var nitro))
            {
                // Boost follows the model's part buttons: inside its own group, or as one more button of the panel.
                var boost = PartButton(ui, upName.Replace("up", "Boost", StringComparison.Ordinal), "BOOST", row, slot, new(0.75f, 0.3f, 0.05f));
                nitro(ui, boost, car);
                boost.SetActive(row != parts);
                group.Add(row == parts ? boost : null);
            }

            group.AddRange([tyres, colour]);
            BindKey(key, number, group, lit);
        }
    }

    /// <summary>
    /// What a model's key opens first: its own group of part buttons on the part panel (the group, the row its buttons
    /// sit in, the next free slot), or the panel's buttons the car's set-up hides behind the key.
    /// </summary>
    private static (List<GameObject?> Group, Transform Row, int Slot) KeyGroup(ScreenKit ui, string upName, int number, Transform parts)
    {
        var slot = 0;
        if (CarPartMembers.Groups.TryGetValue(number, out var groupName))
        {
            var box = ui.Element(groupName, parts, Centre, Vector2.Zero, new(120f, 120f)).GameObject;
            foreach (var row in CarPartMembers.For(number).Where(r => r.Label is not null).DistinctBy(r => r.Button))
            {
                PartButton(ui, row.Button, row.Label!, box.Transform, slot++).SetActive(true);
            }

            box.SetActive(false);
            return ([box], box.Transform, slot);
        }

        var group = new List<GameObject?>();
        foreach (var name in PanelButtons.GetValueOrDefault(upName) ?? [])
        {
            // The next free slot is the one past the farthest of them.
            var button = parts.Find(name);
            group.Add(button?.GameObject);
            slot = Math.Max(slot, 1 + (int)MathF.Round(-(button?.GameObject.GetComponent<RectTransform>()?.AnchoredPosition.X ?? 0f) / PartSlotStep));
        }

        return (group, parts, slot);
    }

    /// <summary>A hidden part button in slot i of a part panel, the slots leftwards from the first.</summary>
    private static GameObject PartButton(ScreenKit ui, string name, string label, Transform panel, int slot, Color? colour = null)
    {
        var button = ui.RoundButton(name, panel, Centre, new(-slot * PartSlotStep, 0f), 96f, label, colour ?? new(0.3f, 0.3f, 0.36f), null);
        button.SetActive(false);
        return button;
    }

    /// <summary>The key's component by model: the Camaro, Mustang, G70 and Tesla keys name their groups, the rest take up to six.</summary>
    private static void BindKey(GameObject key, int number, List<GameObject?> group, Sprite lit)
    {
        OptionKey option;
        Action press;
        GameObject? At(int i) => i < group.Count ? group[i] : null;
        switch (number)
        {
            case CarNumber.Camaro:
            {
                var k = key.AddComponent<UpBtn_Camaro>();
                (k.CamaroBtn, k.TireBtn, k.ColorBtn) = (At(0), At(group.Count - 2), At(group.Count - 1));
                (option, press) = (k, k.NitroChk);
                break;
            }

            case CarNumber.Mustang:
            {
                var k = key.AddComponent<UpBtn_Mustang>();
                (k.MustangBtn, k.TireBtn, k.ColorBtn) = (At(0), At(group.Count - 2), At(group.Count - 1));
                (option, press) = (k, k.NitroChk);
                break;
            }

            case CarNumber.Tesla:
            {
                var k = key.AddComponent<UpBtn_Tesla>();
                (k.TeslaBtn, k.TireBtn, k.ColorBtn) = (At(0), At(group.Count - 2), At(group.Count - 1));
                (option, press) = (k, k.NitroChk);
                break;
            }

            case CarNumber.G70:
            {
                var k = key.AddComponent<UpBtn_G70>();
                var items = group.Where(g => g is not null).ToList();
                GameObject? Item(int i) => i < items.Count ? items[i] : null;
                (k.G70Btn1, k.G70Btn2, k.G70Btn3, k.G70Btn4, k.G70Btn5, k.G70Btn6, k.G70Btn7) = (Item(0), Item(1), Item(2), Item(3), Item(4), Item(5), Item(6));
                (option, press) = (k, k.NitroChk);
                break;
            }

            default:
            {
                var k = key.AddComponent<UpBtn>();
                var items = group.Where(g => g is not null).ToList();
                GameObject? Item(int i) => i < items.Count ? items[i] : null;
                (k.Btn1, k.Btn2, k.Btn3, k.Btn4, k.Btn5, k.Btn6) = (Item(0), Item(1), Item(2), Item(3), Item(4), Item(5));
                (option, press) = (k, k.NitroChk);
                break;
            }
        }

        LinkKey(option, key, lit);
        key.GetComponent<Button>()!.OnClick.AddListener(press);
    }

    private static void LinkKey(OptionKey key, GameObject button, Sprite lit)
    {
        key.keyobject = button.GetComponent<Image>();
        key.keyoff = key.keyobject?.Sprite;
        key.keyon = lit;
    }

    /// <summary>The up buttons of the models: each one's model and the car's field for it.</summary>
    private static (string Name, int Model, Action<GameObject> Link)[] UpButtons(CarControleScriptAndroid car) =>
    [
        ("AccentupBtn", CarNumber.Accent, o => car.AccentupBtn = o), ("SparkupBtn", CarNumber.Spark, o => car.SparkupBtn = o),
        ("AvenupBtn", CarNumber.LamborAven, o => car.AvenupBtn = o), ("R8upBtn", CarNumber.R8, o => car.R8upBtn = o),
        ("LafeupBtn", CarNumber.LaFerrari, o => car.LafeupBtn = o), ("LykanupBtn", CarNumber.Lykan, o => car.LykanupBtn = o),
        ("VenenoupBtn", CarNumber.Veneno, o => car.VenenoupBtn = o), ("VenenoupRsBtn", CarNumber.VenenoRs, o => car.VenenoupRsBtn = o),
        ("G70upBtn", CarNumber.G70, o => car.G70upBtn = o), ("CamaroupBtn", CarNumber.Camaro, o => car.CamaroupBtn = o),
        ("MclarenupBtn", CarNumber.Mclaren, o => car.MclarenupBtn = o), ("SianupBtn", CarNumber.Sian, o => car.SianupBtn = o),
        ("BolideupBtn", CarNumber.Bolide, o => car.BolideupBtn = o), ("TeslaupBtn", CarNumber.Tesla, o => car.TeslaupBtn = o),
        ("N74upBtn", CarNumber.N74, o => car.N74upBtn = o), ("MustangupBtn", CarNumber.Mustang, o => car.MustangupBtn = o),
    ];

    /// <summary>The part panel's buttons each key opens, for the models whose part buttons the car's set-up hides behind their key.</summary>
    private static readonly Dictionary<string, string[]> PanelButtons = new(StringComparer.Ordinal)
    {
        ["AvenupBtn"] = ["AvenDoorBtn"],
        ["R8upBtn"] = ["R8DoorBtn"],
        ["LafeupBtn"] = ["LaFerrariDoorBtn", "LaFerrariSpoilerBtn"],
        ["LykanupBtn"] = ["LykanDoorBtn", "LykanSpoilerBtn"],
        ["VenenoupBtn"] = ["VenenoDoorBtn", "VenenoLightBtn"],
        ["VenenoupRsBtn"] = ["VenenoDoorBtn"],
        ["G70upBtn"] = ["G70DoorBtn", "G70sunroofBtn", "G70trunkBtn"],
    };
}
