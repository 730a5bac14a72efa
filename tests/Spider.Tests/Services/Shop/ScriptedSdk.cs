using System.Globalization;
using Engine.Native;
using Spider.Foundation.Json;
using Spider.Platform;

namespace Spider.Tests.Services.Shop;

/// <summary>
/// Sits between the SDK stand-in and the game's receiver: records the calls and the analytics
/// events, and replaces the answer of a method's callback by a scripted payload ("" for none).
/// </summary>
public sealed class ScriptedSdk : INativeReceiver
{
    private readonly INativeReceiver inner;
    private readonly Dictionary<(string Method, int Arg), string> answers = new();
    private readonly Dictionary<int, string> pending = new();
    private readonly Dictionary<string, List<string>> held = new(StringComparer.Ordinal);

    public ScriptedSdk(TestGame game)
    {
        var native = game.Host.World.Sdk();
        inner = native.Receiver ?? throw new InvalidOperationException("The game has no receiver yet");
        native.Receiver = this;
        native.Called += OnCalled;
    }

    public List<string> Calls { get; } = new();

    public List<(string Method, string[] Args)> CallsWithArgs { get; } = new();

    public List<(string Name, JObject Params)> Events { get; } = new();

    /// <summary>From now on the callback whose id is argument <paramref name="arg"/> of the method answers this text.</summary>
    public void Answer(string method, int arg, string json) => answers[(method, arg)] = json;

    public IEnumerable<JObject> EventsNamed(string name) => Events.Where(e => e.Name == name).Select(e => e.Params);

    public IEnumerable<string[]> CallArgs(string method) => CallsWithArgs.Where(c => c.Method == method).Select(c => c.Args);

    /// <summary>Keeps the SDK's events of that name in the list instead of handing them to the game.</summary>
    public void Hold(string eventName, List<string> into) => held[eventName] = into;

    /// <summary>Hands the kept events to the game now.</summary>
    public void Release(List<string> events)
    {
        foreach (var (name, list) in held.Where(h => h.Value == events).ToList())
        {
            held.Remove(name);
        }

        foreach (var message in events.ToList())
        {
            inner.OnSendEvent(message);
        }

        events.Clear();
    }

    public void OnSendEvent(string message)
    {
        var bar = message.IndexOf('|');
        var name = bar < 0 ? message : message[..bar];
        if (held.TryGetValue(name, out var list))
        {
            list.Add(message);
            return;
        }

        inner.OnSendEvent(message);
    }

    public void OnSendCallback(string message)
    {
        var bar = message.IndexOf('|');
        if (bar > 0 && int.TryParse(message[..bar], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && pending.Remove(id, out var json))
        {
            message = message[..(bar + 1)] + json;
        }

        inner.OnSendCallback(message);
    }

    private void OnCalled(string method, IReadOnlyList<string> args)
    {
        Calls.Add(method);
        CallsWithArgs.Add((method, args.ToArray()));
        if (method == "reportEvent")
        {
            Events.Add((args[0], JObject.OptParse(args[1])));
            return;
        }

        foreach (var ((m, arg), json) in answers)
        {
            if (m == method && arg < args.Count && int.TryParse(args[arg], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id > 0)
            {
                pending[id] = json;
            }
        }
    }
}
