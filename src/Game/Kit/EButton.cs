namespace Zelk;

/// <summary>
/// Marks a method that a maker's tool may offer as a button, with an optional label; the nested marks group such
/// buttons in rows and columns. They change nothing at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EButton(string? text = null) : Attribute
{
    public string? Text { get; } = text;

    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    public sealed class BeginHorizontal(string? text = null) : Attribute
    {
        public string? Text { get; } = text;
    }

    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    public sealed class BeginVertical(string? text = null) : Attribute
    {
        public string? Text { get; } = text;
    }

    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    public sealed class EndHorizontal : Attribute;

    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    public sealed class EndVertical : Attribute;
}
