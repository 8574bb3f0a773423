using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>The fuel gauge: it holds the fuel level and draws it as segments of an arc (a bar for the electric cars).</summary>
public class CircularProgressBar : Behaviour
{
    public Color m_MainColor = Color.White;
    public Color m_FillColor = new(0f, 1f, 0f);
    public int m_NumberOfSegments = 5;
    public float m_StartAngle = 40f;
    public float m_EndAngle = 320f;
    public float m_SizeOfNotch = 5f;

    /// <summary>The fuel level: 1 full, 0 empty.</summary>
    public float m_FillAmount;

    public Image? m_Image;
    public Image? m_Image2;
    public List<Image> m_ProgressToFill = new();
    public float m_SizeOfSegment;
    public int SaveData2;
    public Sprite? CircleGage;
    public Sprite? BarGage;
}
