/*
 * Translates failure codes to and from wire names and HTTP statuses, and unwraps 64-bit integers.
 * Names are derived from the enum's members, while statuses come from one table searched in both
 * directions. Unwrapping builds a new tree recursively, and a wrapper whose value does not parse
 * as a long is copied like any other object.
 */
using System.Globalization;
using System.Text.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Functions;

/// <summary>What both ends of a function call agree on: the names and statuses of failures, and wrapped 64-bit integers.</summary>
public static class CallableProtocol
{
    private const string LongType = "type.googleapis.com/google.protobuf.Int64Value";

    /// <summary>
    /// Order matters where a status repeats: 400 reads back as InvalidArgument, the first match, so
    /// FailedPrecondition does not survive a round trip through its status.
    /// </summary>
    private static readonly (FunctionsErrorCode Code, int Status)[] Statuses =
    [
        (FunctionsErrorCode.InvalidArgument, 400),
        (FunctionsErrorCode.FailedPrecondition, 400),
        (FunctionsErrorCode.Unauthenticated, 401),
        (FunctionsErrorCode.PermissionDenied, 403),
        (FunctionsErrorCode.NotFound, 404),
        (FunctionsErrorCode.Aborted, 409),
        (FunctionsErrorCode.ResourceExhausted, 429),
        (FunctionsErrorCode.Cancelled, 499),
        (FunctionsErrorCode.Internal, 500),
        (FunctionsErrorCode.Unimplemented, 501),
        (FunctionsErrorCode.Unavailable, 503),
        (FunctionsErrorCode.DeadlineExceeded, 504),
    ];

    public static string NameOf(FunctionsErrorCode code) => JsonNamingPolicy.SnakeCaseUpper.ConvertName(code.ToString());

    /// <summary>
    /// A code without a row, such as DataLoss, gives 500.
    /// </summary>
    public static int StatusOf(FunctionsErrorCode code) =>
        Statuses.Where(pair => pair.Code == code).Select(pair => pair.Status).FirstOrDefault(500);

    /// <summary>
    /// The match is exact, case included: NOT_FOUND gives NotFound, while not_found falls back to
    /// Internal.
    /// </summary>
    internal static FunctionsErrorCode CodeOf(string name) =>
        Enum.GetValues<FunctionsErrorCode>().FirstOrDefault(code => NameOf(code) == name, FunctionsErrorCode.Internal);

    /// <summary>
    /// A status without a row, such as 502, gives Unknown.
    /// </summary>
    internal static FunctionsErrorCode CodeOf(int status) =>
        Statuses.Where(pair => pair.Status == status).Select(pair => pair.Code).FirstOrDefault(FunctionsErrorCode.Unknown);

    /// <summary>A copy of the value in which every wrapped 64-bit integer is a plain number.</summary>
    public static JToken Unwrap(JToken value) => value switch
    {
        JObject wrapper when wrapper["@type"] is JValue { Value: LongType }
            && long.TryParse(wrapper["value"]?.ToString(), CultureInfo.InvariantCulture, out var number) => number,
        JObject members => new JObject(members.Properties().Select(member => new JProperty(member.Name, Unwrap(member.Value)))),
        JArray items => new JArray(items.Select(Unwrap)),
        _ => value.DeepClone(),
    };
}
