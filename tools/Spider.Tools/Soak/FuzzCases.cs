/*
 * Turns one good save document into a sequence of broken starts, each pairing file texts with the
 * reaction expected of the game. All joins the generators. Those that damage the document pass an
 * action through Broken or Mended to Damaged, which applies it to a marked copy and encrypts the
 * result; the others damage the text of the file or vary how the game is started. The generators
 * are lazy and the random cases draw from one shared Random, so a seed repeats its cases only for
 * the same document and order of draws. FuzzCommand therefore lists the sequence once, before its
 * parallel workers start.
 */
using Spider.Foundation.Json;

namespace Spider.Tools.Soak;

/// <summary>
/// The broken saves of the fuzz command, made from one good document: whole files that are no
/// document, sections and keys of the wrong kind, broken boards and deal data, and random byte
/// flips and truncations of the encrypted file.
/// </summary>
public sealed class FuzzCases(SaveFileReader reader, JObject good, Random random)
{
    /// <summary>
    /// The two counts must differ: after a run FuzzCommand reads WinCount from the main file, and 7
    /// or 6 shows which document the game went on with. For a backup that started good it accepts
    /// either.
    /// </summary>
    public const int MainWins = 7;
    public const int BackupWins = 6;

    /// <summary>
    /// Encrypted anew at each read, as is the plain text below; neither is cached.
    /// </summary>
    public string GoodBackup => reader.Encrypt(WithWins(good, BackupWins).ToString());

    private string GoodMainPlain => WithWins(good, MainWins).ToString();

    /// <summary>Every named case, then <paramref name="randomCases"/> random ones.</summary>
    public IEnumerable<FuzzCase> All(int randomCases, bool shortList)
    {
        // The order matters to a short run, which picks by position: a case inserted here shifts
        // the choice among those after it.
        var named = Files().Concat(Sections()).Concat(Keys()).Concat(Boards()).ToList();
        var numbers = Numbers();
        if (shortList)
        {
            // A spread over every kind, for the test run: a step of 9 over five kinds a key turns the kind of number too.
            named = named.Where((_, i) => i % 10 == 0).ToList();
            // Numbers yields five kinds a key, so positions 0, 9, 18 and 27 fall on kinds 0, 4, 3
            // and 2; a step of 10 would pick the largest long each time.
            numbers = numbers.Where((_, i) => i % 9 == 0);
        }

        // Impossible boards and the unreadable file join after the thinning, so a short run keeps
        // them all.
        named.AddRange(numbers.Concat(ImpossibleBoards()).Concat(Unreadable()));

        // Signals and clocks are few and each a different road: all of them, always.
        return named.Concat(Signals()).Concat(Clocks()).Concat(Enumerable.Range(0, randomCases).Select(_ => RandomCase()));
    }

    /// <summary>Numbers no game writes: beyond 64 bits, at the ends of 64 bits, and times at the ends of the calendar.</summary>
    private IEnumerable<FuzzCase> Numbers()
    {
        var odd = new (string Kind, JToken Value)[]
        {
            ("the largest long", long.MaxValue),
            ("the smallest long", long.MinValue),
            ("1e300", 1e300),
            ("9999-12-31 in seconds", 253402300799L),
            ("0001-01-01 in seconds", -62135596800L),
        };
        foreach (var (section, body) in good.Members)
        {
            // A section that is no object has no keys to damage.
            if (body is not JObject members)
            {
                continue;
            }

            // The win count tells which file was read: it stays.
            foreach (var (key, value) in members.Members.Where(m => m.Value.Type == JType.Number && m.Key != "WinCount"))
            {
                foreach (var (kind, number) in odd)
                {
                    // The tokens in the table serve all keys, so each document gets a copy of its
                    // own. The action runs inside Mended, before the loop moves on.
                    yield return Mended($"{section}.{key} {kind}", d => d[section][key] = number.Copy());
                }
            }
        }
    }

    /// <summary>Boards whose every card is there once but that no play can reach.</summary>
    private IEnumerable<FuzzCase> ImpossibleBoards()
    {
        yield return Mended("every card in the first column", d =>
        {
            var piles = Piles(d);
            var all = new JArray();
            foreach (var pile in piles)
            {
                // Only positive ids count as cards here, which passes over a pile's own entry with
                // its negative id.
                foreach (var card in pile["cards"].OptArray().Where(c => c["id"].OptInt(0) > 0))
                {
                    all.Add(card.Copy());
                }

                // The first entry stays behind as the pile's own; a pile without entries gets an
                // empty object. Each card ends up on the board once only as long as that first
                // entry is not itself a card.
                pile["cards"] = new JArray { pile["cards"].OptArray().FirstOrDefault()?.Copy() ?? new JObject() };
            }

            // The column is looked up again because the loop has replaced its array; a reference
            // taken earlier would point outside the document.
            piles[0]["cards"].AsArray().AddRange(all);
        });
        yield return Mended("a face-down card on a face-up one", d =>
        {
            // Entry 0 is passed over. The column needs at least two cards after it, or both lines
            // would set the same card and no open one would lie beneath a closed one.
            var cards = Piles(d)[0]["cards"].AsArray();
            cards[1]["isOpen"] = true;
            cards[^1]["isOpen"] = false;
        });
        yield return Mended("three loose cards on a run place", d =>
        {
            var column = Piles(d)[0]["cards"].AsArray();
            var place = Piles(d).FirstOrDefault(p => p["id"].OptInt(0) == -101)?["cards"].AsArray() ?? column;
            // Cards leave from the end, so a column ending in a, b, c puts them on the place as c,
            // b, a. Each is copied over and then removed, which keeps the number of cards
            // unchanged.
            for (var i = 0; i < 3; i++)
            {
                place.Add(column[^1].Copy());
                column.RemoveAt(column.Count - 1);
            }
        });
    }

    /// <summary>A main file the game's user may not read: the start is refused and both files stay.</summary>
    private IEnumerable<FuzzCase> Unreadable()
    {
        // The text itself is good; FuzzCommand takes away the file's permissions before the start,
        // so access alone must cause the refusal.
        yield return new FuzzCase("an unreadable main file", reader.Encrypt(GoodMainPlain), GoodBackup, FuzzExpect.Refuse, Unreadable: true);
    }

    /// <summary>Two SIGTERMs 10 ms apart (a quick double Ctrl+C) on a good save: the quit's save must be written whole.</summary>
    private IEnumerable<FuzzCase> Signals() =>
        new[] { 0, 5, 30, 300 }.Select(ms => new FuzzCase($"two SIGTERMs 10 ms apart, {ms} ms after a move", reader.Encrypt(GoodMainPlain), GoodBackup, FuzzExpect.Benign, SignalAfterMs: ms));

    /// <summary>A system clock at the ends of the calendar: held in range and said.</summary>
    private IEnumerable<FuzzCase> Clocks() =>
        new[] { "9999-12-31T23:59:59", "0001-01-01T00:00:00", "1969-12-31T23:59:59" }
            .Select(at => new FuzzCase($"a system clock at {at}", reader.Encrypt(GoodMainPlain), GoodBackup, FuzzExpect.Mend, ClockAt: at));

    private IEnumerable<FuzzCase> Files()
    {
        string cipher = reader.Encrypt(GoodMainPlain);
        // The cut at a block rounds half the length down to a multiple of 24, which leaves whole
        // Base64 groups of four: 1,000 characters give 500, then 20 * 24 = 480. The plain half may
        // end inside a group.
        var texts = new (string Name, string Text)[]
        {
            ("an empty main file", ""),
            ("a main file of blanks", "   \n"),
            ("garbage", "neither JSON nor a cipher"),
            ("half the cipher", cipher[..(cipher.Length / 2)]),
            ("the cipher cut at a block", cipher[..(cipher.Length / 2 / 24 * 24)]),
            ("a truncated plain document", GoodMainPlain[..(GoodMainPlain.Length / 2)] + "}"),
            ("JSON cut in half", reader.Encrypt(GoodMainPlain[..(GoodMainPlain.Length / 2)])),
            ("a bare array", reader.Encrypt("[1,2,3]")),
            ("a number", reader.Encrypt("42")),
            ("a string", reader.Encrypt("\"save\"")),
            ("null", reader.Encrypt("null")),
            ("nested 100k deep", reader.Encrypt(new string('[', 100_000) + new string(']', 100_000))),
            ("objects nested 100k deep", reader.Encrypt(string.Concat(Enumerable.Repeat("{\"a\":", 100_000)) + "1" + new string('}', 100_000))),
        };
        foreach (var (name, text) in texts)
        {
            yield return new FuzzCase(name, text, GoodBackup, FuzzExpect.Fallback);
        }

        // A byte-order mark is read past: the document is whole.
        yield return new FuzzCase("a byte-order mark before the document", "\uFEFF" + GoodMainPlain, GoodBackup, FuzzExpect.Benign);
        // BackupBroken changes how the backup is judged: its exact text must survive in place or
        // in a copy, as there is no win count to read from it.
        yield return new FuzzCase("both files empty", "", "", FuzzExpect.Fallback, BackupBroken: true);
        yield return new FuzzCase("both files garbage", "garbage", "more garbage", FuzzExpect.Fallback, BackupBroken: true);
        yield return new FuzzCase("no main file, a garbage backup", null, "garbage", FuzzExpect.Mend, BackupBroken: true);
        yield return new FuzzCase("no main file, a good backup", null, GoodBackup, FuzzExpect.Mend);
    }

    private IEnumerable<FuzzCase> Sections()
    {
        // The loop walks the good document while the actions change copies, so removing a section
        // does not disturb the enumeration.
        foreach (var (name, _) in good.Members)
        {
            // The empty object stands for the right kind, which leaves five wrong kinds; with the
            // missing section that makes six cases a section.
            foreach (var (kind, value) in WrongValues(new JObject()))
            {
                yield return Broken($"section {name} {kind}", d => d[name] = value.Copy());
            }

            yield return Broken($"section {name} missing", d => d.Remove(name));
        }
    }

    private IEnumerable<FuzzCase> Keys()
    {
        foreach (var (section, body) in good.Members)
        {
            if (body is not JObject members)
            {
                continue;
            }

            foreach (var (key, value) in members.Members)
            {
                // The wrong kinds depend on the key's present value. WinCount is damaged here too,
                // unlike in Numbers, because a fallback reads the backup's own count.
                foreach (var (kind, wrong) in WrongValues(value))
                {
                    yield return Broken($"{section}.{key} {kind}", d => d[section][key] = wrong.Copy());
                }
            }
        }

        // Here the outer kind is right and the fault lies deeper, where the loop above does not
        // reach.
        yield return Broken("ModGame.DataInMatch a list of nulls", d => d["ModGame"]["DataInMatch"] = new JArray { new JNull(), new JNull() });
        yield return Broken("a pile without an id", d => Piles(d)[0].AsObject().Remove("id"));
        yield return Broken("a pile whose cards are a string", d => Piles(d)[0]["cards"] = "cards");
        yield return Broken("a card with a string id", d => Piles(d)[0]["cards"][1]["id"] = "5");
    }

    private IEnumerable<FuzzCase> Boards()
    {
        // From here on the kinds are right and only the contents are impossible, so the game is
        // expected to mend the board instead of falling back.
        yield return Mended("card 5 twice, card 6 missing", d => Card(d, 6)["id"] = 5);
        yield return Mended("card ids 0, 105, 9999 and -5", d =>
        {
            var cards = Piles(d)[3]["cards"].AsArray();
            foreach (var id in new[] { 0, 105, 9999, -5 })
            {
                // Each insert goes to position 1, ahead of the one before, so after entry 0 the
                // pile reads -5, 9999, 105, 0.
                cards.Insert(1, new JObject { ["id"] = id, ["bestPlaceId"] = 0, ["parentID"] = 0, ["isOpen"] = false });
            }
        });
        yield return Mended("a pile's own id in another pile", d => Piles(d)[1]["cards"].AsArray().Insert(2, new JObject { ["id"] = -109, ["isOpen"] = true }));
        yield return Mended("an unknown pile id", d => Piles(d)[9]["id"] = -150);
        yield return Mended("a repeated pile id", d => Piles(d)[9]["id"] = -117);
        yield return Mended("no first column", d => Piles(d).RemoveAt(0));
        yield return Mended("a deal group with flag 2", d => d["ModGame"]["Data"] = "RYXOXP,2;" + d["ModGame"]["Data"].OptString());
        // The 1,048,576 letters go in front of the existing text, so the real groups still follow
        // the oversized one.
        yield return Mended("a megabyte deal group", d => d["ModGame"]["Data"] = new string('Q', 1 << 20) + ",7;" + d["ModGame"]["Data"].OptString());
    }

    private FuzzCase RandomCase()
    {
        int kind = random.Next(3);
        if (kind == 2)
        {
            // Keys of all object sections go into one flat list, so each key is equally likely and
            // a large section is hit more often.
            var keys = good.Members.Where(m => m.Value is JObject).SelectMany(m => ((JObject)m.Value).Members.Select(k => (m.Key, k.Key, k.Value))).ToList();
            var (section, key, value) = keys[random.Next(keys.Count)];
            var wrong = WrongValues(value).ToList();
            var (name, v) = wrong[random.Next(wrong.Count)];
            return Broken($"random: {section}.{key} {name}", d => d[section][key] = v.Copy());
        }

        string cipher = reader.Encrypt(GoodMainPlain);
        if (kind == 0)
        {
            // The cut is at most one less than the length, so at least one character is lost; 0
            // gives an empty file.
            int cut = random.Next(cipher.Length);
            return Cipher($"random: the cipher cut to {cut} of {cipher.Length} characters", cipher[..cut], cipher);
        }

        var chars = cipher.ToCharArray();
        // One to three flips, whose places may coincide: the same bit flipped twice restores the
        // text, and Cipher then expects a benign start.
        int flips = random.Next(1, 4);
        var where = new List<int>();
        for (int i = 0; i < flips; i++)
        {
            int at = random.Next(chars.Length);
            // Only the low seven bits are flipped, so an ASCII character stays ASCII and one byte
            // in the file: 'A' (65) with bit 5 flipped becomes 'a' (97).
            chars[at] = (char)(chars[at] ^ (1 << random.Next(7)));
            where.Add(at);
        }

        return Cipher($"random: {flips} flipped bytes at {string.Join(",", where)}", new string(chars), cipher);
    }

    /// <summary>A damaged cipher is benign only when it still decodes to the very same bytes (a flip in Base64's unused bits).</summary>
    private FuzzCase Cipher(string name, string text, string cipher) =>
        new(name, text, GoodBackup, SameBytes(text, cipher) ? FuzzExpect.Benign : FuzzExpect.Fallback);

    private static bool SameBytes(string text, string cipher)
    {
        // One byte per character is more than enough, as four Base64 characters hold at most three
        // bytes. Text that is not Base64 gives false, not an exception. "QQ==" and "QR==" both
        // decode to the single byte 65.
        var buffer = new byte[text.Length];
        return Convert.TryFromBase64String(text, buffer, out int n) && buffer.AsSpan(0, n).SequenceEqual(Convert.FromBase64String(cipher));
    }

    /// <summary>
    /// Broken and Mended differ only in the reaction they demand: a fallback must be logged and
    /// leave the damaged file's text kept, while a mend need only be logged.
    /// </summary>
    private FuzzCase Broken(string name, Action<JObject> damage) => Damaged(name, damage, FuzzExpect.Fallback);

    private FuzzCase Mended(string name, Action<JObject> damage) => Damaged(name, damage, FuzzExpect.Mend);

    private FuzzCase Damaged(string name, Action<JObject> damage, FuzzExpect expect)
    {
        // The win count is set before the damage, so an action may overwrite it or remove ModGame
        // altogether; set afterwards, it would undo the first and fail on the second.
        var doc = WithWins(good, MainWins);
        damage(doc);
        return new FuzzCase(name, reader.Encrypt(doc.ToString()), GoodBackup, expect);
    }

    /// <summary>
    /// The actions change the document through this array, so it has to be the document's own and
    /// not a copy.
    /// </summary>
    private static JArray Piles(JObject doc) => doc["ModGame"]["DataInMatch"].AsArray();

    /// <summary>
    /// Takes the first match in pile order and throws when no card has the id, so the good document
    /// must hold the card asked for.
    /// </summary>
    private static JToken Card(JObject doc, int id) => Piles(doc).SelectMany(p => p["cards"].OptArray()).First(c => c["id"].OptInt(0) == id);

    private static JObject WithWins(JObject doc, int wins)
    {
        // This relies on a deep copy: the count is written inside ModGame, and the other cases
        // start from the same good document.
        var copy = (JObject)doc.Copy();
        copy["ModGame"]["WinCount"] = wins;
        return copy;
    }

    /// <summary>Values of every kind but the given value's (null too, unless it is null).</summary>
    private static IEnumerable<(string Kind, JToken Value)> WrongValues(JToken value)
    {
        var all = new (string, JToken)[]
        {
            ("a number", 5),
            ("a string", "x"),
            ("a boolean", true),
            ("an array", new JArray { 1 }),
            ("an object", new JObject { ["a"] = 1 }),
            ("null", new JNull()),
        };
        // Kinds are compared, not contents: for a win count of 7 the number 5 is dropped and the
        // other five values stay.
        return all.Where(v => v.Item2.Type != value.Type);
    }
}
