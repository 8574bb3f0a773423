/*
 * Gives a model's boost button its nitro behaviour. BuildOptionKeys looks up the model's up-button
 * name in the table and calls the delegate it finds with the new boost button and the car; a name
 * with no entry gets no boost button. Each delegate adds a nitro component, hands it the car and
 * wires the input.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Nitro;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class CockpitCanvasBuilder
{
    /// <summary>
    /// The nitro on each model's boost button: up/down buttons boost while the finger is down, toggles flip with a tap
    /// and light up while on, and the Veneno's follows an object shown while the finger is down.
    /// </summary>
    private static readonly Dictionary<string, Action<ScreenKit, GameObject, CarControleScriptAndroid>> NitroButtons = new(StringComparer.Ordinal)
    {
        ["AvenupBtn"] = Hold<NitroChk>,
        ["R8upBtn"] = Hold<NitroChk>,
        ["LafeupBtn"] = Hold<NitroChk>,
        ["MustangupBtn"] = Hold<NitroChk>,
        ["LykanupBtn"] = Hold<NitroChkLykan>,
        ["MclarenupBtn"] = Hold<NitroChkMclaren>,
        ["SianupBtn"] = Hold<NitroChkSian>,
        ["G70upBtn"] = Toggle<NitroChkG70>,
        ["CamaroupBtn"] = Toggle<NitroChkCamaro>,
        ["BolideupBtn"] = Toggle<NitroChkBolide>,
        ["VenenoupBtn"] = WhileHeld,
        ["VenenoupRsBtn"] = WhileHeld,
    };

    /// <summary>
    /// Press takes the finger-down handler first, so NitroChkUp runs on touch and NitroChkDown on
    /// release.
    /// </summary>
    private static void Hold<T>(ScreenKit ui, GameObject button, CarControleScriptAndroid car)
        where T : NitroUpDown, new()
    {
        var nitro = button.AddComponent<T>();
        nitro.imt = car;
        ui.Press(button, nitro.NitroChkUp, nitro.NitroChkDown);
    }

    private static void Toggle<T>(ScreenKit ui, GameObject button, CarControleScriptAndroid car)
        where T : NitroToggle, new()
    {
        var nitro = button.AddComponent<T>();
        nitro.imt = car;
        nitro.keyobject = button.GetComponent<Image>();
        // The unlit picture is whatever the button shows now, so read it before anything swaps in
        // the lit one.
        nitro.keyoff = nitro.keyobject?.Sprite;
        nitro.keyon = ui.Sprite("NitroOn", () => SpriteKit.Disc(new(1f, 0.95f, 0.6f), new(1f, 0.85f, 0.3f)));
        button.GetComponent<Button>()?.OnClick.AddListener(nitro.NitroChk);
    }

    private static void WhileHeld(ScreenKit ui, GameObject button, CarControleScriptAndroid car)
    {
        var held = ui.World.CreateObject("NitroHeld", button.Transform);
        // Hidden before the component is added, so NitroChkVeneno starts out on an inactive object
        // and only a press activates it.
        held.SetActive(false);
        held.AddComponent<NitroChkVeneno>().imt = car;
        ui.Press(button, () => held.SetActive(true), () => held.SetActive(false));
    }
}
