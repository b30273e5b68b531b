namespace Gummora.Server;

/// <summary>Whose key a request carried.</summary>
public enum Caller
{
    /// <summary>The key shipped with the game: it reads what is published and writes tracking.</summary>
    Game,

    /// <summary>The operator's key: it also publishes and reads tracking.</summary>
    Admin,
}
