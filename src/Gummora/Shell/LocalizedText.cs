using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// Shows the phrase of a text key on the object's label. It refreshes whenever it becomes visible
/// and with the item counters, which every language change refreshes.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";
    public Label? label;

    protected override void Awake()
    {
        label ??= gameObject.GetComponent<Label>();
        ItemCounter.refresh += Refresh;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh -= Refresh;

    /// <summary>Writes the phrase; a switched-off text leaves its label to whoever writes it instead.</summary>
    public void Refresh()
    {
        if (!enabled) return;
        if (label != null && key.Length > 0) label.text = LocalizationAssistant.Text(key);
    }
}
