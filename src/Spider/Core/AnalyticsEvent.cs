/*
 * Names the analytics events as fixed instances and turns loose key/value arguments into the JSON
 * parameters sent with them. The constructor is private, so callers pick one of the static fields.
 * Send builds the parameters with PairsToJson, which converts each value through ToToken, and
 * passes them with the event's name to the current client's Analytics; without a client or its
 * Analytics the event is dropped, not queued.
 */
using System.Globalization;
using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>The game's named analytics events; <see cref="Send"/> takes key/value pairs.</summary>
public sealed class AnalyticsEvent
{
    public static readonly AnalyticsEvent UserProperty = new("UserProperty");
    public static readonly AnalyticsEvent Game_Open = new("Game_Open");
    public static readonly AnalyticsEvent Level_Start = new("Level_Start");
    public static readonly AnalyticsEvent Level_Success = new("Level_Success");
    public static readonly AnalyticsEvent Level_Replay = new("Level_Replay");
    public static readonly AnalyticsEvent Ad_View = new("Ad_View");
    public static readonly AnalyticsEvent Ad_Show = new("Ad_Show");
    public static readonly AnalyticsEvent Ad_Finish = new("Ad_Finish");
    public static readonly AnalyticsEvent Ad_Click = new("Ad_Click");
    public static readonly AnalyticsEvent IAP_Any_Click = new("IAP_Any_Click");
    public static readonly AnalyticsEvent IAP_Any_Success = new("IAP_Any_Success");
    public static readonly AnalyticsEvent IAP_Any_Failed = new("IAP_Any_Failed");
    public static readonly AnalyticsEvent IAP_Page_Close = new("IAP_Page_Close");
    public static readonly AnalyticsEvent Coin_Add = new("Coin_Add");
    public static readonly AnalyticsEvent Coin_Use = new("Coin_Use");
    public static readonly AnalyticsEvent Tool_Add = new("Tool_Add");
    public static readonly AnalyticsEvent Tool_Use = new("Tool_Use");
    public static readonly AnalyticsEvent Feedback_Rate = new("Feedback_Rate");

    private AnalyticsEvent(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Sends the event with the parameters key, value, key, value, ...</summary>
    public void Send(params object?[]? pairs)
    {
        // Built before the client is looked up, so an odd argument count is logged even when
        // nothing can be sent.
        var parameters = PairsToJson(pairs);
        if (Client.Inst?.Analytics is { } analytics)
        {
            analytics.LogEvent(Name, parameters);
        }
    }

    /// <summary>The pairs as an object; an odd count is an error and gives no parameters.</summary>
    public static JObject PairsToJson(object?[]? pairs)
    {
        var obj = new JObject();
        if (pairs is null)
        {
            return obj;
        }

        // Send does not look at this error: the event still goes out, with an empty object.
        if (pairs.Length % 2 != 0)
        {
            Client.LogError("参数必须成对！");
            return obj;
        }

        // Steps over two entries at a time: "coin_left", 5 becomes {"coin_left": 5}. A null key
        // becomes the empty string.
        for (var i = 0; i < pairs.Length; i += 2)
        {
            var key = Convert.ToString(pairs[i], CultureInfo.InvariantCulture) ?? string.Empty;
            obj[key] = ToToken(key, pairs[i + 1]);
        }

        return obj;
    }

    public override string ToString() => Name;

    private static JToken ToToken(string key, object? value)
    {
        // A value of a type JToken.Create refuses is turned into culture-independent text, so one
        // odd parameter does not lose the whole event.
        try
        {
            return JToken.Create(value);
        }
        catch (JInvalidTypeException)
        {
            Client.LogError($"[ModAnalytics] Parameter {key} has a value of type {value!.GetType().Name}; it is sent as text");
            return new JString(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
    }
}
