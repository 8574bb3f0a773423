using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

public partial class DemoManager
{
    /// <summary>Whether the slot's car may be chosen, by the markers read at set-up.</summary>
    public bool IsUnlocked(int slot) => unlocked[slot];

    /// <summary>The forward arrow; the Ferrari's slot is passed over.</summary>
    public void showNextCar() => Browse(index == CarNumber.K9 ? CarNumber.LaFerrari : (index + 1) % sportsCars.Length);

    /// <summary>The back arrow; the Ferrari's slot is passed over.</summary>
    public void showPreviousCar() => Browse(index == CarNumber.LaFerrari ? CarNumber.K9 : (index + sportsCars.Length - 1) % sportsCars.Length);

    private void Browse(int slot)
    {
        Hide(ShowroomSlots.GiftCarText);
        ButtonSound?.Play();
        sportsCars[index].SetActiveIfAlive(false);
        SetPaintWave(index, false);
        if (index == CarNumber.Tesla)
        {
            Hide(ShowroomSlots.TeslaNeonBtn);
        }

        index = slot;
        ShowCar(index);
        Arrive(index);
    }

    private void ShowCar(int slot)
    {
        sportsCars[slot].SetActiveIfAlive(true);
        SetPaintWave(slot, true);
    }

    /// <summary>Only the shown car runs the paint wave; the others still take the wave's target colour.</summary>
    private void SetPaintWave(int slot, bool on)
    {
        if (ShowroomSlots.All[slot].PaintWave && sportsCars[slot]?.GetComponent<CarBodyColor>() is { } wave)
        {
            wave.Enabled = on;
        }
    }

    /// <summary>The slot's own buttons, and its select button or lock text; everything else a slot may show is hidden.</summary>
    private void Arrive(int slot)
    {
        var row = ShowroomSlots.All[slot];
        var free = unlocked[slot];
        foreach (var name in ShowroomSlots.SlotObjects)
        {
            if (name == ShowroomSlots.TeslaNeonBtn)
            {
                continue;
            }

            var shown = name switch
            {
                ShowroomSlots.ColourMenu => row.Colours,
                ShowroomSlots.SelectButton => free,
                _ => Array.IndexOf(row.PartButtons, name) >= 0 || (!free && name == row.LockText),
            };
            Show(name, shown);
        }
    }

    private void Show(string name, bool shown)
    {
        if (SlotObjects.TryGetValue(name, out var go))
        {
            go.SetActiveIfAlive(shown);
        }
    }

    private void Hide(string name) => Show(name, false);
}
