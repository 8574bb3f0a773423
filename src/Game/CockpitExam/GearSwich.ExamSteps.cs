using System.Globalization;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>A running countdown as minutes-style "s:hh": whole seconds of the minute and hundredths, both cut toward zero.</summary>
    public void ShowCountdown(float t)
    {
        var text = CountdownText(t, out seconds, out fraction);
        if (timertext.IsAlive())
        {
            timertext.Value = text;
        }
    }

    /// <summary>The countdown's "s:hh" and its two numbers, for the cockpit's timer and the course zones' own.</summary>
    public static string CountdownText(float t, out int wholeSeconds, out int hundredths)
    {
        wholeSeconds = (int)(t % 60f);
        hundredths = (int)(t * 100f % 100f);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", wholeSeconds, hundredths);
    }

    /// <summary>The course score goes down by the points, never below 0, and the score text shows it.</summary>
    public void Deduct(int points)
    {
        score = Math.Max(0, score - points);
        if (scoretext.IsAlive())
        {
            scoretext.Value = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Puts the lever to P the way a driver must: with the brake held, the lever live only for the move.</summary>
    public void PutLeverToP()
    {
        if (!slider.IsAlive())
        {
            return;
        }

        slider.Enabled = true;
        imt?.brakeenter();
        slider.Value = GearPosition.P;
        imt?.brakeexit();
        slider.Enabled = false;
    }

    /// <summary>
    /// Every switch off: with the key off each toggle can only switch its device off. The key then counts as on again;
    /// the departure's reset leaves the parking brake alone.
    /// </summary>
    public void SwitchReset(bool departure = false)
    {
        SwitchOffWithKeyOff(departure);
        keyswnum = 1;
    }

    private void SwitchOffWithKeyOff(bool keepParkingBrake = false)
    {
        keyswnum = 0;
        if (!keepParkingBrake)
        {
            sidegearsw();
        }

        lightSW();
        lightupSW();
        wiperSW();
        allowlightSW();
        allowlightSW2();
    }

    public string EntryText(int number) =>
        number >= 0 && number < gamjumtxtGp.Length && gamjumtxtGp[number].IsAlive() ? gamjumtxtGp[number]!.Value : "";

    private static void ClearText(Text? text)
    {
        if (text.IsAlive())
        {
            text.Value = "";
        }
    }
}
