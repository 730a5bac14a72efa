/*
 * Reports an index that JArray's bounds check refused, negative or not below Count, with the
 * array's count and name in the message.
 */
using System.Globalization;

namespace Spider.Foundation.Json;

/// <summary>An array was indexed outside its elements.</summary>
public class JIndexOutOfRangeException : JsonException
{
    public JIndexOutOfRangeException(JArray array, int index)
        : base(string.Create(CultureInfo.InvariantCulture, $"Index {index} out of array range! (count={array.Count},name=\"{array.Name}\")"))
    {
    }

    public JIndexOutOfRangeException(string message)
        : base(message)
    {
    }
}
