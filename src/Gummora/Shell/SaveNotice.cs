using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved and why: a card over everything
/// naming the data directory and the reason, closed with its button or the back key. The game
/// plays on and every later save is tried again, so the card never needs to come back.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>Width of the card's text in reference units.</summary>
    const float TextWidth = 520f;

    /// <summary>Above every page, popup and board overlay.</summary>
    const int TopLayer = 100;

    const float TextSize = 28f;
    const float Gap = 22f;

    ISettingsStore store = null!;
    GameObject card = null!;
    Label intro = null!, directory = null!, reason = null!, hint = null!;

    /// <summary>The problem the card told the player about; null while no save has failed.</summary>
    public SaveProblem? shown { get; private set; }

    public bool isOpen => card.activeSelf;

    /// <summary>Raised when the card opens (a level being played pauses under it).</summary>
    public event Action? onOpen;

    /// <summary>Builds the card (hidden) under the interface and listens to the store's saves.</summary>
    public static SaveNotice Build(Transform parent, ISettingsStore store)
    {
        var root = UiFactory.Rect("SaveNotice", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        var notice = root.AddComponent(new SaveNotice { store = store });
        notice.card = UiFactory.Rect("Card", root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        var t = notice.card.transform;
        var middle = new Vector2(0.5f, 0.5f);
        UiFactory.Picture("Dim", t, SpriteKeys.UiDim, middle, Vector2.Zero, new Vector2(-1, -1));
        UiFactory.Picture("Frame", t, SpriteKeys.UiPopup, middle, Vector2.Zero, new Vector2(640, 700), Rgba.FromHex(0xFFF4E6));
        var title = UiFactory.LocalText("Title", t, "SAVE_FAILED_TITLE", middle, new Vector2(0, -274), 46, Rgba.white);
        title.outline = Rgba.FromHex(0xB4477A);
        notice.intro = UiFactory.Text("Intro", t, "", middle, Vector2.Zero, TextSize, Rgba.FromHex(0x7A4A68));
        notice.directory = UiFactory.Text("Directory", t, "", middle, Vector2.Zero, 26, Rgba.FromHex(0x5B1F63));
        notice.reason = UiFactory.Text("Reason", t, "", middle, Vector2.Zero, 26, Rgba.FromHex(0xC0392B));
        notice.hint = UiFactory.Text("Hint", t, "", middle, Vector2.Zero, 24, Rgba.FromHex(0x7A4A68));
        var ok = UiFactory.MakeButton("OkButton", t, "BUTTON_OK", middle, new Vector2(0, 250), new Vector2(260, 96), Rgba.FromHex(0x3DBE5A));
        ok.onClick += notice.Close;
        foreach (var sprite in notice.card.GetComponentsInChildren<Sprite>(includeInactive: true)) sprite.sortingLayer = TopLayer;
        foreach (var label in notice.card.GetComponentsInChildren<Label>(includeInactive: true)) label.sortingLayer = TopLayer;
        notice.card.SetActive(false);
        return notice;
    }

    protected override void Awake() => store.onSaveFailed += Show;

    protected override void OnDestroy()
    {
        store.onSaveFailed -= Show;
        Close();
    }

    protected internal override void Update()
    {
        if (isOpen && Input.backPressed) Close();
    }

    /// <summary>Opens the card for the first failed save of the run; later ones only go to the log.</summary>
    public void Show(SaveProblem problem)
    {
        if (shown != null) return;
        shown = problem;
        intro.text = Fit(intro, LocalizationAssistant.Text("SAVE_FAILED_TEXT"));
        directory.text = Fit(directory, problem.directory);
        reason.text = Fit(reason, Reason(problem));
        hint.text = Fit(hint, LocalizationAssistant.Text("SAVE_FAILED_HINT"));
        Stack(intro, directory, reason, hint);
        card.SetActive(true);
        if (UIAssistant.main is { } ui) ui.modal = card;
        onOpen?.Invoke();
    }

    public void Close()
    {
        if (card.activeSelf) card.SetActive(false);
        if (UIAssistant.main is { } ui && ui.modal == card) ui.modal = null;
    }

    /// <summary>The reason in the player's language; a phrase missing from it falls back to the plain English words.</summary>
    static string Reason(SaveProblem problem)
    {
        string key = "SAVE_REASON_" + problem.kind.ToString().ToUpperInvariant();
        string phrase = LocalizationAssistant.Text(key);
        if (phrase != key) return string.Format(phrase, problem.detail);
        string words = problem.reason;
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }

    /// <summary>The text broken into lines that stay inside the card (the font's letters average about half their height in width).</summary>
    static string Fit(Label label, string text) => TextWrap.Lines(text, (int)(TextWidth / (label.fontSize * 0.52f)));

    /// <summary>Places the texts one under the other, as many lines as each has, centred between the title and the button.</summary>
    static void Stack(params Label[] labels)
    {
        float Height(Label l) => l.text.Split('\n').Length * l.fontSize * 1.2f;
        float total = labels.Sum(Height) + Gap * (labels.Length - 1);
        float y = -10 - total / 2;
        foreach (var label in labels)
        {
            float h = Height(label);
            var rect = label.gameObject.GetComponent<UiRect>()!;
            rect.size = new Vector2(-1, h);
            rect.offset = new Vector2(0, y + h / 2);
            y += h + Gap;
        }
    }
}
