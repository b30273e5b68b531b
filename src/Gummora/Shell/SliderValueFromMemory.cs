using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>Sets a slider to the number stored under a settings key whenever it becomes visible.</summary>
public sealed class SliderValueFromMemory : Behaviour
{
    public string key = "";
    public Slider? slider;

    /// <summary>The value shown while nothing is stored under the key.</summary>
    public float defaultValue;

    protected override void Awake() => slider ??= gameObject.GetComponent<Slider>();

    protected override void OnEnable()
    {
        if (slider != null) slider.value = QuorvelPrefs.GetFloat(key, defaultValue);
    }
}
