namespace Engine;

/// <summary>Components of a lower order are created, activated and run first; 0 when absent.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
