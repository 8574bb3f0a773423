namespace DrivingExam.Game.Car.Parts;

/// <summary>How a model folds its wheels for hovering: the delay before they fold, and the states of FL, FR, RL, RR.</summary>
public sealed record HoverFold(float UpDelay, string[] Folded, string[] Unfold)
{
    public static readonly HoverFold Mustang = new(1f, ["MustangFL_Up", "MustangFR_Up", "MustangRL_Up", "MustangRR_Up"], ["MustangFL_Down", "MustangFR_Down", "MustangRL_Down", "MustangRR_Down"]);
    public static readonly HoverFold Sian = new(1f, ["SianFL", "SianFR", "SianRL", "SianRR"], ["SianFLUP", "SianFRUP", "SianRLUP", "SianRRUP"]);
    public static readonly HoverFold Bolide = new(1f, ["BolideFL", "BolideFR", "BolideRL", "BolideRR"], ["BolideFLUP", "BolideFRUP", "BolideRLUP", "BolideRRUP"]);
    public static readonly HoverFold Tesla = new(0.5f, ["TeslaHoverFLUp", "TeslaHoverFRUp", "TeslaHoverRLUp", "TeslaHoverRRUp"], ["TeslaHoverFLDown", "TeslaHoverFRDown", "TeslaHoverRLDown", "TeslaHoverRRDown"]);
    public static readonly HoverFold N74 = new(0.5f, ["N74WheelFLUp", "N74WheelFRUp", "N74WheelRLUp", "N74WheelRRUp"], ["N74WheelFLDown", "N74WheelFRDown", "N74WheelRLDown", "N74WheelRRDown"]);
}
