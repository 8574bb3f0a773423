/*
 * Builds the gallery's network yard in the given world: ground, sun, fixed camera, the car
 * template, a status strip and two buttons. Build only sets things up; the YardLobby it adds does
 * the connecting, joins the room and then instantiates this player's car by the template's name.
 * The cars that BuildCar makes get their texts and their movement from YardCar.
 */
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// The network yard: every player of the yard's room drives a box car of their own on the arrow keys and sees the
/// others' move, with nicknames over the cars, a WAVE button, a BAD FRAMES button and the link's figures on screen.
/// The camera is fixed high over the yard, so every window shows it alike.
/// </summary>
public static class NetworkYardScene
{
    public const string CarTemplate = "YardCar";

    public static void Build(World world, Func<string?>? serverStats)
    {
        // Templates are held by the world, so when the yard is built again in the same world the
        // first registration is kept.
        if (!world.Templates.Contains(CarTemplate))
        {
            world.Templates.Register(CarTemplate, BuildCar);
        }

        var settings = world.Rendering.Settings;
        settings.SkyColor = new Color(0.5f, 0.62f, 0.78f);
        settings.AmbientLight = new Color(0.45f, 0.45f, 0.5f);
        ShapeKit.Solid(world, "Yard", Primitives.Plane(40f, 40f), Vector3.Zero, Vector3.One, new Color(0.36f, 0.4f, 0.36f));

        var sun = world.CreateObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(60f, -20f, 0f);
        sun.AddComponent<Light>().Type = LightType.Directional;

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 20f, -14f);
        // Looks at z = 3, the second row of spawn points: YardLobby puts actors 1 to 5 at z = 0
        // and actors 6 to 10 at z = 3.
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 3f));
        cameraObject.AddComponent<Camera>().FarClipPlane = 100f;

        var canvas = world.Ui.CreateCanvas("Yard Canvas");
        var ui = new ScreenKit(world, new Color(0.08f, 0.08f, 0.12f));
        var lobby = world.CreateObject("Yard Lobby").AddComponent<YardLobby>();
        // The lobby calls this anew as it refreshes the status, so the counts stay current; a null
        // function or a null result leaves the server line out.
        lobby.ServerStats = serverStats;
        lobby.Status = ui.Words(ui.TopStrip("Status", canvas.Transform, -10f, 120f), "", 30, TextAnchor.UpperLeft, Color.White);
        // Does nothing until the lobby has joined and holds its own car, because the wave is sent
        // through that car's view.
        ui.SquareButton(ui.Corner("Wave", canvas.Transform, Anchors.BottomLeft, new Vector2(40f, 40f), new Vector2(260f, 110f)),
            new Color(0.95f, 0.75f, 0.2f), "WAVE", 44, operation: lobby.Wave);
        ui.SquareButton(ui.Corner("Bad Frames", canvas.Transform, Anchors.BottomRight, new Vector2(-40f, 40f), new Vector2(340f, 110f)),
            new Color(0.8f, 0.25f, 0.2f), "BAD FRAMES", 40, Color.White, lobby.ThrowBadFrames);
    }

    private static GameObject BuildCar(World world)
    {
        var car = ShapeKit.Solid(world, "YardCar", Primitives.Box(), Vector3.Zero, new Vector3(1.4f, 1f, 2.4f), new Color(0.85f, 0.3f, 0.2f));
        car.AddComponent<NetworkView>();
        car.AddComponent<TransformSync>();
        var yardCar = car.AddComponent<YardCar>();
        // Neither mark gets a text here: YardCar.Start writes the owner's nickname into Label, and
        // YardCar.Wave fills WaveMark, which Update empties again after two seconds.
        yardCar.Label = Mark(world, car, "Label", 1.2f, Color.White);
        yardCar.WaveMark = Mark(world, car, "Wave", 2.4f, new Color(1f, 0.85f, 0.2f));
        return car;
    }

    private static TextMesh Mark(World world, GameObject car, string name, float height, Color colour)
    {
        var mark = world.CreateObject(name, car.Transform);
        mark.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var text = mark.AddComponent<TextMesh>();
        text.FaceCamera = true;
        text.CharacterSize = 0.9f;
        text.Color = colour;
        return text;
    }
}
