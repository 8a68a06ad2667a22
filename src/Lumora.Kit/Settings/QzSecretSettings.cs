namespace QzGamekit;

/// <summary>The tokens and keys of a deployment.</summary>
public sealed record QzSecretSettings
{
    public required string AccessToken { get; init; }
    public required string ContentSpaceId { get; init; }
    public required string ContentToken { get; init; }
    public required string FilePassphrase { get; init; }

    /// <summary>The cipher's 16-byte initialisation vector, in hexadecimal.</summary>
    public required string FileIv { get; init; }

    public required string DefaultPin { get; init; }
    public required string PinSuffix { get; init; }

    // A record would print its members.
    public override string ToString() => nameof(QzSecretSettings);
}
