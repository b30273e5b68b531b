namespace Gummora.Server;

/// <summary>A table the gateway knows: the members that key its records and who may do what.</summary>
public sealed record GatewayTable(string name, string[] keyMembers, bool gameMayRead, bool gameMayCreate)
{
    /// <summary>The published version and configuration, one record per title and platform.</summary>
    public static readonly GatewayTable VersionData = new("VersionData", ["Title", "Platform"], gameMayRead: true, gameMayCreate: false);

    /// <summary>The game's tracking events; players write them, only the operator reads them back.</summary>
    public static readonly GatewayTable UserTracking = new("UserTracking", ["IdentityId", "DateCreated"], gameMayRead: false, gameMayCreate: true);

    public static GatewayTable? Find(string name) => name switch
    {
        "VersionData" => VersionData,
        "UserTracking" => UserTracking,
        _ => null,
    };
}
