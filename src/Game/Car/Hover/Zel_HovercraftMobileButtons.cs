/*
 * Turns four hold buttons into one gas and one steer value and copies both, every frame, into the
 * hovercraft controllers it has collected. The list is rebuilt at start and whenever
 * ZelSpawnedEvent is raised while this is enabled, so Update need not search the world.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>Relays the on-screen hold buttons into every hover controller that takes mobile inputs.</summary>
public sealed class Zel_HovercraftMobileButtons : Behaviour
{
    public List<Zel_HovercraftController> hoverControllers = [];
    public Zel_HovercraftUIButton? accelerateButton;
    public Zel_HovercraftUIButton? reverseButton;
    public Zel_HovercraftUIButton? leftButton;
    public Zel_HovercraftUIButton? rightButton;
    public float gasInput;
    public float steerInput;

    protected override void OnEnable() => ZelSpawnedEvent.Of(World).Raised += Collect;

    protected override void OnDisable() => ZelSpawnedEvent.Of(World).Raised -= Collect;

    protected override void Start() => Collect();

    private void Collect()
    {
        hoverControllers.Clear();
        hoverControllers.AddRange(World.FindObjectsOfType<Zel_HovercraftController>());
    }

    protected override void Update()
    {
        // Opposite buttons held with equal input cancel to 0, and a missing button counts as 0.
        gasInput = Input(accelerateButton) - Input(reverseButton);
        steerInput = Input(rightButton) - Input(leftButton);
        foreach (var controller in hoverControllers)
        {
            // The `or` joins the two controller types inside the pattern, so the alive and
            // canControl checks apply to both.
            if (controller.IsAlive() && controller.canControl && controller._controllerType is ControllerType.MobileUIController or ControllerType.MobileNGUIController)
            {
                controller.gasInput = gasInput;
                controller.steerInput = steerInput;
            }
        }
    }

    private static float Input(Zel_HovercraftUIButton? button) => button.IsAlive() ? button.input : 0f;
}
