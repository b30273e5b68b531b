using Gummora.Engine;

namespace Gummora.Boosters;

/// <summary>The content templates of the boosters chosen before a level and of the field bombs.</summary>
public static class PreLevelTemplates
{
    public static IEnumerable<Template> All()
    {
        yield return new Template(TemplateNames.SUBoosterBombs, obj => obj.AddComponent<SUBoosterBombs>());
        yield return new Template(TemplateNames.SUBoosterVHLine, obj => obj.AddComponent<SUBoosterVHLine>());
        yield return new Template(TemplateNames.SUBoosterMove, obj => obj.AddComponent<SUBoosterMove>());
        yield return new Template(TemplateNames.FieldBombs, obj => obj.AddComponent<FieldBombs>());
    }
}
