/*
 * Fills the level labels of a popup whenever the component is enabled, reading the profile in
 * LevelProfile.main; with no profile the labels keep their old text. OnEnable writes each label
 * that is set, and Goals yields one phrase per goal the level has, joined by line breaks. Numbers
 * are placed by SessionScreen.Format in the current language's phrase.
 */
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Shell.Screens;

/// <summary>Writes the chosen level's number, goals and limit on a popup's labels each time it shows.</summary>
public sealed class LevelGoalText : Behaviour
{
    public Label? title;
    public Label? goals;
    public Label? limit;

    protected override void OnEnable()
    {
        if (LevelProfile.main is not { } level) return;
        if (title != null) title.text = Format("LEVEL_NUMBER", level.level);
        if (goals != null) goals.text = string.Join("\n", Goals(level));
        if (limit != null)
            limit.text = level.limitation == Limitation.Time
                ? Format("LEVEL_TIME", SessionAssistant.TimeLimitOf(level))
                : Format("LEVEL_MOVES", level.limit);
    }

    static IEnumerable<string> Goals(LevelProfile level)
    {
        foreach (FieldTarget goal in Enum.GetValues<FieldTarget>())
        {
            // None is an enum value too, so it is skipped by name before the target is tested.
            if (goal == FieldTarget.None || !level.target.Has(goal)) continue;
            // Color adds up the positive counts, so 10, 0 and 15 show as one goal of 25.
            int count = goal switch
            {
                FieldTarget.Score => level.firstStarScore,
                FieldTarget.Color => level.countOfEachTargetCount.Where(n => n > 0).Sum(),
                FieldTarget.SugarDrop => level.targetSugarDropsCount,
                FieldTarget.Stone => level.targetStoneCount,
                FieldTarget.Bunny => level.targetBunnyCount,
                FieldTarget.Lollipop => level.targetLollipopCount,
                _ => 0,
            };
            // The key follows the enum name: SugarDrop looks up GOAL_SUGARDROP, so renaming a
            // member also changes the phrase it needs.
            yield return Format("GOAL_" + goal.ToString().ToUpperInvariant(), count);
        }
    }

    static string Format(string key, int value) => SessionScreen.Format(key, value);
}
