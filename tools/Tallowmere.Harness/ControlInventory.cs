/*
 * Walks the object graph breadth-first from the game, through fields, collections and tuples.
 * Since the queue is first in, first out and an object is expanded only once, the path kept for a
 * control is a shortest one. A control ends its branch, so controls held inside another are found
 * only if something else leads to them.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tallowmere.Harness;

/// <summary>Finds every control that a game's components own.</summary>
public static class ControlInventory
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <returns>Each control with the shortest way to it, such as <c>animal[3].buyButton</c>.</returns>
    public static Dictionary<SceneObject, string> Of(Game game)
    {
        Dictionary<SceneObject, string> controls = [];
        // Seeding these two keeps the walk out of them; comparing by reference ends cycles yet
        // still visits distinct objects that compare equal.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance) { game.services, game.engine };
        Queue<(object? Value, string Path)> queue = new([(game, "")]);
        while (queue.TryDequeue(out var next))
        {
            // Tuples are value types that may hold controls, so they pass; other structs are
            // dropped.
            if (next.Value is null or string or (ValueType and not ITuple) || !seen.Add(next.Value))
                continue;

            if (next.Value is SceneObject control)
                controls[control] = next.Path.TrimStart('.');
            else
                PartsOf(next.Value).ToList().ForEach(part => queue.Enqueue((part.Value, next.Path + part.Step)));
        }

        return controls;
    }

    /// <summary>
    /// Dictionaries must match before IEnumerable, which would yield key-value structs that the
    /// walk drops. A backing field "&lt;Speech&gt;k__BackingField" gives the step ".Speech".
    /// </summary>
    private static IEnumerable<(object? Value, string Step)> PartsOf(object owner) => owner switch
    {
        IDictionary table => table.Keys.Cast<object>().Select(key => (table[key], $"[{key}]")),
        ITuple tuple => Enumerable.Range(0, tuple.Length).Select(i => (tuple[i], $"[{i}]")),
        IEnumerable items => items.Cast<object?>().Select((item, i) => (item, $"[{i}]")),
        _ => FieldsOf(owner.GetType()).Select(field => (field.GetValue(owner), $".{field.Name.TrimStart('<').Split('>')[0]}")),
    };

    // The object that a component lives on is the engine's business, and no control.
    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        (type.Assembly == typeof(Game).Assembly || type.Assembly == typeof(Engine).Assembly) && type != typeof(Component)
            ? [.. type.GetFields(OwnFields), .. FieldsOf(type.BaseType!)]
            : [];
}
