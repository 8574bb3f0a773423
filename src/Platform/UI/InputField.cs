namespace DrivingExam.Platform;

/// <summary>
/// A one-line text box: a press focuses it, typed and pasted characters go in at the end up to the character
/// limit, Backspace takes the last one out, and Enter (or focusing something else) ends the edit.
/// </summary>
public sealed class InputField : Selectable
{
    private string text = string.Empty;
    private int characterLimit;
    private Text? textComponent;

    /// <summary>Every change of the text, by typing, pasting or code.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>The text when the edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text element that shows the words.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            if (textComponent is not null && textComponent != value)
            {
                textComponent.ShowCaret = false;
            }

            textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>The words in the box; longer text is cut at the character limit and line breaks are dropped.</summary>
    public string Text
    {
        get => text;
        set => SetText(Clean(value ?? string.Empty, characterLimit), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Clean(value ?? string.Empty, characterLimit), notify: false);

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        World.Ui.Select(GameObject);
        IsFocused = true;
        ShowText();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        ShowText();
        OnEndEdit.Invoke(text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    internal override void OnDeselect() => DeactivateInputField();

    protected internal override void Start() => ShowText();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var input = World.Input;
        var edited = text;
        if (input.GetKeyDown(Key.Backspace) && edited.Length > 0)
        {
            var cut = edited.Length > 1 && char.IsLowSurrogate(edited[^1]) && char.IsHighSurrogate(edited[^2]) ? 2 : 1;
            edited = edited[..^cut];
        }

        if (input.InputString.Length > 0 || input.PastedText.Length > 0)
        {
            edited = Clean(edited + input.InputString + input.PastedText, characterLimit);
        }

        SetText(edited, notify: true);
        if (input.GetKeyDown(Key.Enter))
        {
            World.Ui.Select(null);
            DeactivateInputField();
        }
    }

    /// <summary>Drops line breaks and other control characters, then cuts at the limit without splitting a character pair.</summary>
    private static string Clean(string value, int limit)
    {
        var clean = value;
        foreach (var c in value)
        {
            if (char.IsControl(c))
            {
                clean = string.Concat(value.Where(ch => !char.IsControl(ch)));
                break;
            }
        }

        if (limit > 0 && clean.Length > limit)
        {
            var cut = char.IsHighSurrogate(clean[limit - 1]) ? limit - 1 : limit;
            clean = clean[..cut];
        }

        return clean;
    }

    private void SetText(string value, bool notify)
    {
        if (value == text)
        {
            return;
        }

        text = value;
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void ShowText()
    {
        if (textComponent is { IsDestroyed: false })
        {
            textComponent.Value = text;
            textComponent.ShowCaret = IsFocused;
        }

        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = text.Length == 0;
        }
    }
}
