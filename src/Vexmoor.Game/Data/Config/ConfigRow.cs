using System.Collections;
using System.Reflection;

namespace cfg;

/// <summary>A row of a configuration table; its record parameters are its fields, in the order in which they are stored.</summary>
public abstract record ConfigRow
{
    public abstract int GetTypeId();

    /// <summary>Runs once every table is loaded, for a row that refers to rows of other tables.</summary>
    public virtual void ResolveRef(Tables tables) { }

    /// <summary>A row type's fields in stored order.</summary>
    public static ParameterInfo[] FieldsOf(Type rowType) =>
        rowType.GetConstructors().Select(constructor => constructor.GetParameters()).MaxBy(parameters => parameters.Length)!;

    public sealed override string ToString() => "{ " + string.Concat(FieldsOf(GetType()).Select(field => Describe(field.Name!))) + "}";

    string Describe(string field)
    {
        object? value = GetType().GetProperty(field)!.GetValue(this);
        string? text = value is IList list ? $"[{string.Join(",", list.Cast<object>())}]" : value?.ToString();
        return $"{char.ToLowerInvariant(field[0])}{field[1..]}:{text},";
    }
}
