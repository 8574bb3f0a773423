using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A menu text shown in the current language; it follows a change of language at once.</summary>
public sealed class MenuText : Behaviour
{
    public string Term = "";

    private Text? text;
    private string shownIn = "\0";

    protected override void Awake()
    {
        text = GetComponent<Text>();
        Show();
    }

    protected override void Update()
    {
        if (World.Localization.CurrentLanguage != shownIn)
        {
            Show();
        }
    }

    private void Show()
    {
        shownIn = World.Localization.CurrentLanguage;
        if (text.IsAlive())
        {
            text.Value = World.Localization.Translate(Term);
        }
    }
}
