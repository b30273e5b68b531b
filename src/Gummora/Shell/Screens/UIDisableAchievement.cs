using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell.Screens;

/// <summary>Shows its object only while the counter of an achievement is 0: a pack offer disappears once bought.</summary>
public sealed class UIDisableAchievement : Behaviour
{
    public string AchId = "";

    protected override void Awake() => ItemCounter.refresh += Check;

    protected override void OnEnable() => Check();

    protected override void OnDestroy() => ItemCounter.refresh -= Check;

    public void Check()
    {
        var achievements = ProfileAssistant.main?.local_profile.achievements;
        bool bought = achievements != null && achievements.TryGetValue(AchId, out var keeper) && keeper.count > 0;
        if (gameObject.activeSelf == bought) gameObject.SetActive(!bought);
    }
}
