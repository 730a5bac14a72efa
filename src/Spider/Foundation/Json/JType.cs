namespace Spider.Foundation.Json;

/// <summary>Kind of a JSON node. The numbers are stable: kind tests compare them.</summary>
public enum JType
{
    None = 0,
    Null = 1,
    Bool = 2,
    Number = 3,
    String = 4,
    Object = 5,
    Array = 6,
}
