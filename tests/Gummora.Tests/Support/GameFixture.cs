using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;

namespace Gummora.Tests.Support;

/// <summary>A whole game booted headless (memory store, recorded sound), torn down at the end.</summary>
public abstract class GameFixture : IDisposable
{
    protected readonly GameHost host;
    protected GameLoop loop => host.loop;
    protected UIAssistant ui => host.ui;
    protected RecordingAudioOutput sound => (RecordingAudioOutput)host.services.audio;

    protected GameFixture() : this(PlatformServices.Headless()) { }

    protected GameFixture(PlatformServices services) => host = GameHost.Boot(new BootOptions { seed = 99, services = services });

    /// <summary>Steps until no panel animates (page switches are dropped while one does).</summary>
    protected void Settle() => loop.RunUntil(() => CPanel.uiAnimation == 0, 5f, "panel animations to end");

    protected CPanel Panel(string name) => ui.panels.Single(p => p.name == name);

    public virtual void Dispose() => host.Dispose();
}
