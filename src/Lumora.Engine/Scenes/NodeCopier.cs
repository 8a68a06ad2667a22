/*
 * Duplicates a node subtree in passes that share one map from source objects to their copies.
 * CloneTree builds the nodes and components and records each pair. TurnFields then rewrites the
 * components' reference fields, with Owned choosing whether a value is copied, swapped for a known
 * copy, dropped or shared. Delegates are only queued on the way and go through Captured and
 * Retarget at the end, because a target looked up before it is recorded would stay on the source.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumora.Engine.Scenes;

/// <summary>
/// Copies a subtree. What its components own (signals, lists, nested records) is copied too, and every reference to
/// something copied, also from inside a bound lambda, is turned to the copy. Anything else is shared.
/// </summary>
internal sealed class NodeCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Compared by reference, so records that are equal by value keep separate copies, while an
    /// object reached by two paths gets one.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    // Delegates are turned last, when it is known which of their targets were copied.
    private readonly Queue<Action> _later = new();

    public static Node Copy(Node source)
    {
        var copier = new NodeCopier();
        var copy = copier.CloneTree(source);
        foreach (var component in copy.FindAll<Component>())
            copier.TurnFields(component, copier.Owned);
        // A turn can queue more turns, since a captured object cloned here may hold delegates of
        // its own.
        while (copier._later.TryDequeue(out var turn))
            turn();
        return copy;
    }

    private Node CloneTree(Node source)
    {
        var copy = Remember(source, source.CloneBare());
        foreach (var component in source.Components)
            copy.Add(Remember(component, component.CloneDetached()));
        foreach (var child in source.Children)
            copy.AddChild(CloneTree(child));
        return copy;
    }

    /// <summary>What a component's field holds in the copy.</summary>
    private object? Owned(object? value) => value switch
    {
        null or Routine => null,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        Node or Component => value,
        SignalBase signal => Remember(signal, signal.CloneBindings()),
        _ when IsCollection(value) => CloneCollection(value, Owned),
        _ when BelongsToComponent(value.GetType()) => TurnFields(Remember(value, Clone(value)), Owned),
        _ => value,
    };

    /// <summary>What a delegate, or a variable that it captured, refers to in the copy.</summary>
    private object? Captured(object? value) => value switch
    {
        null => null,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        Delegate handler => Delegate.Combine([.. handler.GetInvocationList().Select(Retarget)]),
        IList list when IsCollection(list) && list.OfType<object>().Any(_copies.ContainsKey) => CloneCollection(list, Captured),
        _ when value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) => TurnFields(Remember(value, Clone(value)), Captured),
        _ => value,
    };

    /// <summary>
    /// A handler is rebuilt only when its target has a copy. One on a static method has no target
    /// and is returned as it is.
    /// </summary>
    private Delegate Retarget(Delegate handler) =>
        Captured(handler.Target) is { } target && target != handler.Target
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler;

    /// <summary>
    /// Writes into the object it is given, so that must be a copy and never a source.
    /// </summary>
    private object TurnFields(object copy, Func<object?, object?> turn)
    {
        foreach (var field in ReferenceFields.GetOrAdd(copy.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(copy);
            if (value is Delegate)
                _later.Enqueue(() => field.SetValue(copy, Captured(value)));
            else
                field.SetValue(copy, turn(value));
        }
        return copy;
    }

    private object CloneCollection(object source, Func<object?, object?> turn)
    {
        // Recorded before its items are turned, so an item that refers back to the collection
        // finds this copy.
        var copy = Remember(source, source is Array array ? array.Clone() : Activator.CreateInstance(source.GetType(), source)!);
        // A List<int> is no IEnumerable<object>, so it keeps the items that the constructor
        // copied. Sets, queues and arrays of higher rank also get a new container with the same
        // items.
        if (copy is IList list and not Array { Rank: > 1 } && source is IEnumerable<object>)
        {
            for (var i = 0; i < list.Count; i++)
                list[i] = turn(list[i]);
        }
        else if (copy is IDictionary map)
        {
            // Keys may be turned too, so the map is refilled from the source.
            map.Clear();
            foreach (DictionaryEntry entry in (IDictionary)source)
                map[turn(entry.Key)!] = turn(entry.Value);
        }
        return copy;
    }

    private T Remember<T>(T source, T copy) where T : class
    {
        _copies[source] = copy;
        // Owned does not pass signals to TurnFields, so their bindings are queued here.
        if (copy is SignalBase signal)
            _later.Enqueue(() => signal.TurnBindings(handler => (Delegate)Captured(handler)!));
        return copy;
    }

    /// <summary>
    /// Matches the exact generic type; a class derived from List&lt;&gt; does not count.
    /// </summary>
    private static bool IsCollection(object value) =>
        value is Array || (value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() is var kind
            && (kind == typeof(List<>) || kind == typeof(Dictionary<,>) || kind == typeof(HashSet<>) || kind == typeof(Queue<>)));

    /// <summary>
    /// A class without the attribute that is not declared directly inside a component stays shared.
    /// </summary>
    private static bool BelongsToComponent(Type type) =>
        type.IsClass && !type.IsSubclassOf(typeof(Delegate))
        && (type.IsDefined(typeof(CopiedWithOwnerAttribute)) || (type.DeclaringType?.IsSubclassOf(typeof(Component)) ?? false));

    /// <summary>
    /// Reflection leaves out the private fields of base classes, so each level is asked for its
    /// own, up to Component, whose fields are left alone.
    /// </summary>
    private static FieldInfo[] FindReferenceFields(Type? type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type is null || type == typeof(Component)
            ? []
            : [.. type.GetFields(declared).Where(field => !field.FieldType.IsValueType), .. FindReferenceFields(type.BaseType)];
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object Clone(object source);
}
