/*
 * Checks the registry that makes game objects from named templates and keeps itself in
 * ContentAssistant.main. Make adds a registry filled with the given items, and the tests then ask
 * it for objects by name or look at what it refused. Unknown names and missing components give
 * null, while a repeated name is logged as an error.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class ContentAssistantTests : LoopFixture
{
    /// <summary>
    /// Without a build action the template makes an object with no added component, which is why
    /// asking "Wall" for a Sprite gives null.
    /// </summary>
    static ContentAssistant.ContentAssistantItem Item(string name, Action<GameObject>? build = null, int pool = 0) =>
        new() { item = new Template(name, build ?? (_ => { })), poolcount = pool, category = "test" };

    ContentAssistant Make(params ContentAssistant.ContentAssistantItem[] items) =>
        new GameObject("Content").AddComponent(new ContentAssistant { cItems = items.ToList() });

    [Fact]
    public void Templates_are_made_by_name_placed_and_turned()
    {
        var content = Make(Item("Warp", o => o.AddComponent<Sprite>().key = "warp", pool: 4), Item("Wall"));
        Assert.Same(content, ContentAssistant.main);
        Assert.Equal("Stack", content.stack.name);
        Assert.Same(content.transform, content.stack.transform.parent);

        var plain = content.GetItem("Warp")!;
        Assert.Equal("Warp", plain.name);
        // Only the call with a position records its object in zObj; the plain one leaves it null.
        Assert.Null(content.zObj);

        var placed = content.GetItem("Wall", new Vector3(1, 2, 0), 90f)!;
        Assert.Same(placed, content.zObj);
        Assert.Equal(new Vector3(1, 2, 0), placed.transform.position);
        Assert.Equal(90f, placed.transform.localAngle);

        Assert.Equal("warp", content.GetItem<Sprite>("Warp", Vector3.Zero)!.key);
        Assert.Null(content.GetItem<Sprite>("Wall"));
        Assert.Null(content.GetItem("Nothing"));
        Assert.Null(content.GetPrefab("Nothing"));
        Assert.Equal(4, content.GetPoolCount("Warp"));
    }

    [Fact]
    public void Two_templates_of_one_name_are_a_fault_of_the_registry()
    {
        // The duplicate is logged rather than thrown, and the fixture would otherwise fail the
        // test on a logged error.
        loop.failOnError = false;
        Make(Item("Chip"), Item("Chip"));
        Assert.Contains(loop.Errors, e => e.Contains("two content templates are named 'Chip'"));
    }

    [Fact]
    public void A_second_registry_does_not_take_over()
    {
        var first = Make(Item("A"));
        var second = Make(Item("B"));
        Assert.Same(first, ContentAssistant.main);
        // The second registry does not even load its own item "B", yet it still gets a stack.
        Assert.Empty(second.content);
        Assert.NotNull(second.stack);
    }
}
