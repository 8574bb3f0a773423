using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The fuel gauge: it holds the fuel level and draws it as segments of an arc, or for the electric cars as segments of
/// a bar. The segments are copies of a template image whose first child is the fill; they fill one after the other.
/// </summary>
public class CircularProgressBar : Behaviour
{
    /// <summary>The bar layout's frame size.</summary>
    public static readonly Vector2 BarFrameSize = new(220f, 60f);

    /// <summary>Where the bar layout puts the gauge.</summary>
    public static readonly Vector2 BarPosition = new(150f, -440f);

    public Color m_MainColor = Color.White;
    public Color m_FillColor = new(0f, 1f, 0f);
    public int m_NumberOfSegments = 5;
    public float m_StartAngle = 40f;
    public float m_EndAngle = 320f;
    public float m_SizeOfNotch = 5f;

    /// <summary>The fuel level: 1 full, 0 empty; driving may take it slightly below 0.</summary>
    public float m_FillAmount;

    /// <summary>The segment template and a second bar image.</summary>
    public Image? m_Image;
    public Image? m_Image2;

    /// <summary>The two frame rectangles and the gauge's main rectangle that the bar layout resizes and moves.</summary>
    public RectTransform? m_Rect2;
    public RectTransform? m_Rect3;
    public RectTransform? m_MainRect;

    /// <summary>The fill image of each segment, in order.</summary>
    public List<Image> m_ProgressToFill = new();

    /// <summary>A segment's share of the arc (0..1), or its width in the bar.</summary>
    public float m_SizeOfSegment;

    public int SaveData2;
    public Sprite? CircleGage;
    public Sprite? BarGage;

    private RectTransform? rect;

    /// <summary>Whether the gauge is laid out as a bar; chosen once from the stored car number.</summary>
    public bool IsBar { get; private set; }

    /// <summary>The gauge colour of a fuel level: red to yellow up to half, yellow to green above; outside 0..1 it stays.</summary>
    public static Color GaugeColour(float level, Color current) => level switch
    {
        >= 0f and <= 0.5f => new Color(1f, 2f * level, 0f),
        > 0.5f and <= 1f => new Color(1f - 0.3f * level, 1f, 0f),
        _ => current,
    };

    /// <summary>An angle as a share of the circle, 0..1.</summary>
    public static float NormalizeAngle(float angle) => Mathx.Clamp01(angle / 360f);

    public static float ConvertCircleFragmentToAngle(float fragment) => fragment * 360f;

    public float ConvertFragmentToWidth(float fragment) => (rect?.Rect.Width ?? 0f) * fragment;

    /// <summary>The layout, once, when the gauge is created.</summary>
    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        SaveData2 = World.Prefs.GetInt(PrefKeys.CarNum);
        if (m_Image is null)
        {
            return;
        }

        m_Image.Color = m_MainColor;
        m_Image.GameObject.SetActive(false);
        IsBar = CarNumber.IsElectric(SaveData2);
        if (IsBar)
        {
            LayOutBar(m_Image);
        }
        else
        {
            LayOutArc(m_Image);
        }
    }

    protected override void Update()
    {
        if (IsBar)
        {
            GaugeSegments.FillBar(m_ProgressToFill, m_FillAmount, m_NumberOfSegments);
            return;
        }

        var f = m_FillAmount;
        for (var i = 0; i < m_ProgressToFill.Count; i++)
        {
            m_ProgressToFill[i].FillAmount = f * ((m_EndAngle - m_StartAngle) / 360f) - m_SizeOfSegment * i;
        }
    }

    private void LayOutArc(Image template)
    {
        template.Sprite = CircleGage;
        var n = m_NumberOfSegments;
        var start = NormalizeAngle(m_StartAngle);
        var end = NormalizeAngle(360f - m_EndAngle);
        var notch = NormalizeAngle(m_SizeOfNotch);
        m_SizeOfSegment = ((1f - start) - end - notch * (n - 1)) / n;
        for (var i = 0; i < n; i++)
        {
            var segment = GaugeSegments.Copy(World, template, Transform, $"{template.Name} {i}");
            segment.FillAmount = m_SizeOfSegment;
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, -(m_StartAngle + ConvertCircleFragmentToAngle(m_SizeOfSegment) * i + m_SizeOfNotch * i));
            GaugeSegments.AddFill(World, template, segment, m_FillColor, m_ProgressToFill);
        }
    }

    private void LayOutBar(Image template)
    {
        foreach (var image in (Image?[])[template, m_Image2])
        {
            if (image is not null)
            {
                image.Sprite = BarGage;
                image.FillMethod = FillMethod.Horizontal;
            }
        }

        foreach (var frame in (RectTransform?[])[m_Rect2, m_Rect3])
        {
            if (frame is not null)
            {
                frame.SizeDelta = BarFrameSize;
            }
        }

        if (m_MainRect is not null)
        {
            m_MainRect.AnchoredPosition = BarPosition;
        }

        m_SizeOfSegment = (rect?.Rect.Width ?? 0f) / m_NumberOfSegments;
        GaugeSegments.LayOutBar(World, template, Transform, m_NumberOfSegments, m_SizeOfSegment, m_SizeOfNotch, m_FillColor, m_ProgressToFill);
    }
}
