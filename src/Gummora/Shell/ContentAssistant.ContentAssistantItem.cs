using Gummora.Engine;

namespace Gummora.Shell;

public sealed partial class ContentAssistant
{
    /// <summary>One registered template with the number kept pooled and its category.</summary>
    public sealed class ContentAssistantItem
    {
        public int poolcount;
        public required Template item;
        public string category = "";
    }
}
