using System.Collections;
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The course test's stage picker: a strip of stage buttons that snaps the button nearest its centre into place and
/// enlarges it, keeps locked stages under their lock icons, and closes once the centred button of an unlocked stage
/// is tapped again.
/// </summary>
public class ScrollRectSnap_CS : Behaviour
{
    /// <summary>How much the centred button grows, and how fast the snapping, growing and tapped scrolls run.</summary>
    public const float CentredScale = 1.3f;
    public const float SnapRate = 20f;
    public const float GrowRate = 5f;
    public const float TapScrollRate = 1.5f;

    /// <summary>How long the fade shows before the picker closes.</summary>
    public const float CloseDelay = 1f;

    /// <summary>The last stage that has a lock icon.</summary>
    public const int LastStage = 8;

    public AudioSource? ButtonSound;
    public GameObject? FullScroll;
    public GameObject? FadeInEnd;
    public GameObject? FadeOut;
    public GameObject?[] Lock = [];
    public RectTransform? panel;
    public Button?[] bttn = [];
    public RectTransform? center;
    public int SaveData;
    public float[] distance = [];
    public bool dragging;
    public int bttnDistance;
    public int minButtonNum;
    public int minButtonNum2;
    public int minButtonNum3;
    public int buttclickchk;

    protected override void Start()
    {
        SaveData = World.Prefs.GetInt(PrefKeys.BtnNum);
        for (var stage = 0; stage <= SaveData && stage <= LastStage && stage < Lock.Length; stage++)
        {
            Lock[stage].SetActiveIfAlive(false);
        }

        distance = new float[bttn.Length];
        if (bttn.Length >= 2 && Rect(1) is { } second && Rect(0) is { } first)
        {
            bttnDistance = (int)MathF.Abs(second.AnchoredPosition.X - first.AnchoredPosition.X);
        }

        if (SaveData != 0)
        {
            buttclickchk = 1;
            StartCoroutine(LerpToBttn2(SaveData));
            StartCoroutine(UpdateMove());
            StartCoroutine(UpdateMoveDown());
        }
    }

    protected override void Update()
    {
        if (!center.IsAlive() || bttn.Length == 0)
        {
            return;
        }

        var centreX = center.Transform.Position.X;
        var nearest = float.MaxValue;
        for (var k = 0; k < bttn.Length; k++)
        {
            distance[k] = bttn[k].IsAlive() ? MathF.Abs(centreX - bttn[k]!.Transform.Position.X) : float.MaxValue;
            nearest = MathF.Min(nearest, distance[k]);
        }

        // Ties go to the later button.
        for (var k = 0; k < bttn.Length; k++)
        {
            if (distance[k] == nearest)
            {
                minButtonNum = k;
            }
        }

        if (!dragging && buttclickchk == 0)
        {
            LerpToBttn(-bttnDistance * minButtonNum);
        }

        if (minButtonNum != minButtonNum2)
        {
            minButtonNum3 = minButtonNum2;
            StartCoroutine(UpdateMove());
            StartCoroutine(UpdateMoveDown());
        }

        minButtonNum2 = minButtonNum;
    }

    /// <summary>Moves the strip one step of its snap toward the target x.</summary>
    public void LerpToBttn(float position)
    {
        if (panel.IsAlive())
        {
            var current = panel.AnchoredPosition;
            var step = MathF.Min(1f, World.Time.DeltaTime * SnapRate);
            panel.AnchoredPosition = current with { X = current.X + (position - current.X) * step };
        }
    }

    /// <summary>A stage button: scrolls it to the centre, and when it was centred and is unlocked, confirms it.</summary>
    public void buttonclick(int stage)
    {
        if (ButtonSound.IsAlive())
        {
            ButtonSound.Play();
        }

        buttclickchk = 1;
        StartCoroutine(LerpToBttn2(stage));
        SaveData = World.Prefs.GetInt(PrefKeys.BtnNum);
        if (SaveData >= stage && stage == minButtonNum)
        {
            FadeInEnd.SetActiveIfAlive(true);
            FadeOut.SetActiveIfAlive(false);
            Invoke(ScrollOff, CloseDelay);
        }
    }

    public void StartDrag() => dragging = true;

    public void EndDrag() => dragging = false;

    /// <summary>Closes the picker once the stage is confirmed.</summary>
    public void ScrollOff()
    {
        FadeInEnd.SetActiveIfAlive(false);
        FullScroll.SetActiveIfAlive(false);
        FadeOut.SetActiveIfAlive(true);
    }

    /// <summary>A tapped scroll: the strip eases to the stage over about two thirds of a second, snapping suspended.</summary>
    public IEnumerator LerpToBttn2(int stage)
    {
        var target = -(stage * (float)bttnDistance);
        var t = 0f;
        while (t <= 1f)
        {
            if (panel.IsAlive())
            {
                var current = panel.AnchoredPosition;
                panel.AnchoredPosition = current with { X = current.X + (target - current.X) * MathF.Min(t, 1f) };
            }

            t += World.Time.DeltaTime * TapScrollRate;
            yield return null;
        }

        buttclickchk = 0;
    }

    /// <summary>The centred button grows to 1.3 in about a fifth of a second.</summary>
    public IEnumerator UpdateMove() => Scale(minButtonNum, 1f, CentredScale);

    /// <summary>The button that was centred shrinks back to 1.</summary>
    public IEnumerator UpdateMoveDown() => Scale(minButtonNum3, CentredScale, 1f);

    // Each routine keeps to the button it was started for: a strip scrolled across several buttons would otherwise
    // hand a half-grown button's routine to the next one and leave the first one enlarged.
    private IEnumerator Scale(int button, float from, float to)
    {
        var t = 0f;
        while (t <= 1f)
        {
            if (Rect(button) is { } rect)
            {
                var s = from + (to - from) * MathF.Min(t, 1f);
                rect.LocalScale = new Vector3(s, s, rect.LocalScale.Z);
            }

            t += World.Time.DeltaTime * GrowRate;
            yield return null;
        }
    }

    private RectTransform? Rect(int k) => k >= 0 && k < bttn.Length && bttn[k].IsAlive() ? bttn[k]!.GetComponent<RectTransform>() : null;
}
