using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The plain segmented bar beside the fuel gauge: segments copied side by side from the first image among its
/// children, filling one after the other with its level. Nothing in the game sets the level; the scene does.
/// </summary>
public class ClassicProgressBar : Behaviour
{
    public Color m_MainColor = Color.White;
    public Color m_FillColor = new(0f, 1f, 0f);
    public int m_NumberOfSegments = 5;
    public float m_SizeOfNotch = 5f;

    /// <summary>The level shown: 1 full, 0 empty.</summary>
    public float m_FillAmount;

    /// <summary>The segment template, taken at set-up.</summary>
    public Image? m_Image;

    /// <summary>The fill image of each segment, in order.</summary>
    public List<Image> m_ProgressToFill = new();

    /// <summary>A segment's width.</summary>
    public float m_SizeOfSegment;

    /// <summary>The layout, once, when the bar is created.</summary>
    protected override void Awake()
    {
        m_Image = Array.Find(GetComponentsInChildren<Image>(includeInactive: true), i => i.GameObject != GameObject);
        if (m_Image is null)
        {
            return;
        }

        m_Image.Color = m_MainColor;
        m_Image.GameObject.SetActive(false);
        m_SizeOfSegment = (GetComponent<RectTransform>()?.Rect.Width ?? 0f) / m_NumberOfSegments;
        GaugeSegments.LayOutBar(World, m_Image, Transform, m_NumberOfSegments, m_SizeOfSegment, m_SizeOfNotch, m_FillColor, m_ProgressToFill);
    }

    protected override void Update() => GaugeSegments.FillBar(m_ProgressToFill, m_FillAmount, m_NumberOfSegments);
}
