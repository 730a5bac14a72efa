namespace Spider.Foundation.Json;

/// <summary>Something that hands out its state as a JSON object.</summary>
public interface IToJson
{
    JObject ToJson();
}
