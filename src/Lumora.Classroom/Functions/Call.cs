/*
 * Carries one call's arguments and transaction to the function that runs it. Each reader checks
 * type and range, and all but Flag throw InvalidArgument on a bad value.
 */
using Lumora.Classroom.Data;
using Lumora.Classroom.Rules;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Functions;

/// <summary>One function call: its checked arguments, and the transaction that it runs in.</summary>
internal sealed record Call(JObject Arguments, Transaction Data, string CdnUrl)
{
    /// <summary>
    /// Looked up anew at each read, from the "teacher" and "student" arguments.
    /// </summary>
    public Pupil Pupil => Pupil.Find(Data, Text("teacher"), Text("student"));

    public string Text(string name) => Arguments[name] is JValue { Value: string { Length: > 0 } text } ? text : throw Invalid(name);

    /// <summary>A text that is safe as one segment of a database path.</summary>
    public string Key(string name) => Text(name) is var key && WireForm.IsKey(key) ? key : throw Invalid(name);

    /// <summary>
    /// Both bounds are inclusive and are compared as long, so the cast cannot overflow; 3.0 is
    /// refused because it is not a JSON integer.
    /// </summary>
    public int Integer(string name, int least, int most) =>
        Arguments[name] is JValue { Value: long number } && number >= least && number <= most ? (int)number : throw Invalid(name);

    public double Duration(string name) =>
        Arguments[name] is JValue { Value: long or double } number && (double)number is >= 0 and < double.PositiveInfinity
            ? (double)number
            : throw Invalid(name);

    /// <summary>
    /// A missing value, or the text "true", counts as false.
    /// </summary>
    public bool Flag(string name) => Arguments[name] is JValue { Value: true };

    public static FunctionsException Invalid(string name) =>
        new(FunctionsErrorCode.InvalidArgument, $"\"{name}\" is missing or invalid.");
}
