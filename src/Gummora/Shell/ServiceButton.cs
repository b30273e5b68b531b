using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>A button that runs a service action; it hides itself when the action's address is not set.</summary>
public sealed class ServiceButton : Behaviour
{
    /// <summary>The service action's name, for its address.</summary>
    public string action = "";

    protected override void OnEnable()
    {
        if (ServiceAssistant.main is { } service && !service.HasAddress(action)) gameObject.SetActive(false);
    }

    public static Button Make(Transform parent, string key, string action, Vector2 at, Vector2 size, Rgba color, Action<ServiceAssistant> act)
    {
        var button = UiFactory.MakeButton(action + "Button", parent, key, new Vector2(0.5f, 0.5f), at, size, color);
        button.gameObject.AddComponent(new ServiceButton { action = action });
        button.onClick += () =>
        {
            if (ServiceAssistant.main is { } service) act(service);
        };
        return button;
    }
}
