using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>The chosen level's start button: it starts the level already loaded, once no panel animates.</summary>
public sealed class StarLevelButton : Behaviour
{
    protected override void Awake()
    {
        if (gameObject.GetComponent<Button>() is { } button) button.onClick += OnClick;
    }

    public void OnClick()
    {
        if (CPanel.uiAnimation > 0) return;
        FieldAssistant.main?.StartLevel();
    }
}
