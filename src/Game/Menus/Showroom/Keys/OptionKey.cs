using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A key button that opens and closes a group of further buttons: the open flag, then the key's sprite, then the group
/// in order. Group entries the scene left empty are skipped.
/// </summary>
public abstract class OptionKey : Behaviour
{
    /// <summary>1 while the group is open.</summary>
    public int Nchk;

    public Sprite? keyon;
    public Sprite? keyoff;
    public Image? keyobject;

    /// <summary>The group shown on opening.</summary>
    protected abstract IEnumerable<GameObject?> Group { get; }

    /// <summary>What the group hides on closing; the group itself unless a member says otherwise.</summary>
    protected virtual IEnumerable<GameObject?> ClosingGroup => Group;

    /// <summary>The key's press: opens a closed group, closes an open one.</summary>
    protected void Toggle()
    {
        if (Nchk == 0)
        {
            Opening();
            Nchk = 1;
            ShowKey(keyon);
            Show(Group, true);
        }
        else
        {
            Close();
        }
    }

    /// <summary>Closes the group whatever its state.</summary>
    protected void Close()
    {
        Nchk = 0;
        ShowKey(keyoff);
        Show(ClosingGroup, false);
    }

    /// <summary>Runs before an opening sets the flag.</summary>
    protected virtual void Opening()
    {
    }

    private void ShowKey(Sprite? sprite)
    {
        if (keyobject.IsAlive())
        {
            keyobject.Sprite = sprite;
        }
    }

    private static void Show(IEnumerable<GameObject?> group, bool shown)
    {
        foreach (var item in group)
        {
            item.SetActiveIfAlive(shown);
        }
    }
}
