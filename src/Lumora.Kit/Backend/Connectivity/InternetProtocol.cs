namespace QzGamekit;

/// <summary>The device's own addresses. One that was not found is empty.</summary>
public sealed record InternetProtocol(string IPv4 = "", string IPv6 = "");
