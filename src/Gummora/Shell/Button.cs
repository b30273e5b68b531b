using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// A screen button: a press that starts and ends inside its rectangle clicks it. While held it
/// shrinks a little, so the player sees the press. While a modal card is up, only the card's own
/// buttons take presses.
/// </summary>
public sealed class Button : Behaviour
{
    UiRect rect = null!;
    bool pressedInside;

    public bool interactable = true;
    public event Action? onClick;

    public bool isPressed => pressedInside && Input.pointerDown;

    protected override void Awake()
    {
        rect = gameObject.GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();
        rect.takesPointer = true;
    }

    protected internal override void Update()
    {
        var input = Input;
        // Where the pointer is matters only to a press, a release or a hold of this button.
        bool inside = (input.pointerPressed || input.pointerReleased || isPressed)
            && !UnderModal() && rect.Contains(input.pointerPosition, input.screenWidth, input.screenHeight);
        if (input.pointerPressed) pressedInside = interactable && inside;
        float target = isPressed && inside ? 0.94f : 1f;
        transform.localScale = new System.Numerics.Vector3(target, target, 1);
        if (input.pointerReleased)
        {
            bool click = pressedInside && inside && interactable;
            pressedInside = false;
            if (click) Fire();
        }
    }

    bool UnderModal() => UIAssistant.main?.modal is { } modal && !transform.IsChildOf(modal.transform);

    public void Click()
    {
        if (interactable) Fire();
    }

    // A recorded game keeps the press, or what it reached.
    void Fire() => Gummora.Session.PlayerActions.Click(gameObject, () => onClick?.Invoke());
}
