/*
 * Awake wires clicks to Pressed, which asks the map's StageList whether the press counts, while
 * each OnEnable decides again whether the button is offered.
 */
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Shell.Map;

/// <summary>Opens the tournament level (level 0); the button shows only while the loaded episodes have one.</summary>
public sealed class StartTourButton : Behaviour
{
    Button? button;

    protected override void Awake()
    {
        button = gameObject.GetComponent<Button>();
        if (button != null) button.onClick += Pressed;
    }

    protected override void OnEnable()
    {
        bool offered = Level.all.ContainsKey(0);
        foreach (var child in transform.Children) child.gameObject.SetActive(offered);
        if (button != null) button.interactable = offered;
        if (gameObject.GetComponent<Sprite>() is { } look) look.enabled = offered;
    }

    void Pressed()
    {
        // With no StageList present the press goes through; otherwise a drag that scrolled the
        // list does not open the level.
        if (StageList.main is { } list && !list.TakesPresses()) return;
        OnClick();
    }

    public void OnClick() => Level.LoadLevel(0, true);
}
