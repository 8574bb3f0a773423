using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    // Pedal images: the red channel is 0.3 while the pedal is held.
    public Image? AccelBTn;
    public Image? AccelBTn2;
    public Image? BrakeBTn;
    public Image? BrakeBTn2;
    public Image? CluchiBTn;
    public Button? BTN;

    // Pedal panels: touch buttons or sliders.
    public GameObject? TouchPedal1;
    public GameObject? TouchPedal2;
    public GameObject? SlidePedal1;
    public GameObject? SlidePedal2;
    public GameObject? SliderT;
    public GameObject? SliderTBack;
    public GameObject? SliderTBack2;

    // Fuel warnings (the second pair is the battery warning of the electric cars) and the refuel button.
    public GameObject? FuelLow;
    public Image? FuelLowImg;
    public GameObject? FuelLow2;
    public Image? FuelLowImg2;
    public GameObject? GasBtnCar;

    // The car's dot on the course-test map.
    public GameObject? MiniMapPoint;
    public Image? MiniMapPointImg;
}
