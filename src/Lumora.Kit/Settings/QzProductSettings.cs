namespace QzGamekit;

/// <summary>The product's name, and the ids that tie its pictures to the backend's content.</summary>
/// <param name="AvatarGroupIds">The avatar groups, in the order of their pictures.</param>
public sealed record QzProductSettings(
    string Name,
    string StorePageUrl,
    string FinalFightMapId,
    string DefaultAvatarId,
    IReadOnlyList<string> AvatarGroupIds);
