namespace Gummora.Levels;

/// <summary>Told once whether an episode download was stored.</summary>
public delegate void OnDonwloadComplete(bool success);
