using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell.Screens;

/// <summary>
/// Opens the sandbox store's sheet while the sandbox waits for an answer, once no panel animates
/// (a sheet asked for while the last one still closes opens after it), and keeps every other
/// button off while it is up.
/// </summary>
public sealed class PurchaseSheetOpener : Behaviour
{
    public SandboxPurchaseService? sandbox;

    protected internal override void Update()
    {
        if (sandbox?.awaiting == null || UIAssistant.main is not { } ui || CPanel.uiAnimation > 0 || ui.GetPanelVisible(Panels.PurchaseSheet)) return;
        ui.SetPanelVisible(Panels.PurchaseSheet, true, false);
        ui.modal = ui.FindPanel(Panels.PurchaseSheet)?.gameObject;
    }
}
