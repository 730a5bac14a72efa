/*
 * Separates structural marks, names and scalar kinds, with None before the first token and after
 * the last.
 */
namespace Spider.Foundation.Json;

/// <summary>Tokens delivered by <see cref="JsonReader"/>.</summary>
public enum JsonTokenType
{
    None = 0,
    StartObject = 1,
    PropertyName = 2,
    EndObject = 3,
    StartArray = 4,
    EndArray = 5,
    Int = 6,
    Long = 7,
    Float = 8,
    Double = 9,
    String = 10,
    Boolean = 11,
    Null = 12,
}
