namespace Quarn.Game.Data.Reference;

// The game reads none of these marks. They tell authors, and the check of the shipped content, what a field may hold.
// On a list, a reference mark speaks of each element; on a map, of each key.

/// <summary>A rule that a field of a record must keep.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public abstract class ValidateAttribute : Attribute;

/// <summary>The field must be given, and a text or a list must not be empty unless that is allowed.</summary>
public sealed class RequiredAttribute(bool allowEmpty = false) : ValidateAttribute
{
    public bool AllowEmpty { get; } = allowEmpty;
}

/// <summary>The field names a record of any of these classes.</summary>
public class MultiEntityReference(params string[] classNames) : ValidateAttribute
{
    public IReadOnlyList<string> ClassNames { get; } = classNames;
}

/// <summary>The field names a record of this class.</summary>
public sealed class EntityReference(string className) : MultiEntityReference(className);

/// <summary>The field names a record of the class that another field of the same record names.</summary>
public sealed class DynamicEntityReference(string classNameField) : ValidateAttribute
{
    public string ClassNameField { get; } = classNameField;
}

/// <summary>The field names a record class, and with it a depot, that has one of these types.</summary>
public sealed class DepotReference(params Type[] requiredTypes) : ValidateAttribute
{
    public IReadOnlyList<Type> RequiredTypes { get; } = requiredTypes;
}

/// <summary>The field names an inventory item of any kind; a recipe itself is its product followed by "_recipe".</summary>
public sealed class ItemReference : ValidateAttribute;

/// <summary>The field is still read from documents, but has no effect.</summary>
public sealed class DeprecatedAttribute(string? message = null) : ValidateAttribute
{
    public string? Message { get; } = message;
}
