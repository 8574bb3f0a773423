/*
 * Turns a JSON settings file into one ServiceSettings object. Load deals with the disk and hands
 * the text to Parse, which checks that it is a JSON object and then builds each group of settings
 * from its own section. The nested Reader fetches the single values: it finds a property, checks
 * its kind and range, and falls back through one warning helper when the value is unusable.
 * Fallbacks come from freshly built settings records, so defaults are defined in those records and
 * not here. Property names match without regard to case, and names that nothing asks for are
 * ignored silently.
 */
using System.Globalization;
using System.Text.Json;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>
/// Reads the outside services' settings file. The game provides the file; a missing or unreadable one leaves the
/// defaults in place with one log line, and a bad value is replaced by its default alone, with one warning naming
/// its key, so the rest of the file stands and the game still starts.
/// </summary>
public static class ServiceSettingsFile
{
    /// <summary>
    /// Lets a hand-edited file carry comments and a comma after the last entry; the strict defaults
    /// of the parser would reject the whole file for either.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static ServiceSettings Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Info($"No service settings at {path}; using the defaults");
            return new ServiceSettings();
        }

        // The file can still vanish or be locked after the existence check, so reading needs its
        // own handler. Only I/O and access errors are caught here; bad JSON is dealt with inside
        // Parse.
        try
        {
            return Parse(File.ReadAllText(path), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Service settings {path} could not be read ({e.Message}); using the defaults");
            return new ServiceSettings();
        }
    }

    /// <summary>Reads settings from JSON text; <paramref name="source"/> names it in log lines.</summary>
    public static ServiceSettings Parse(string json, string source, Log log)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e)
        {
            log.Warning($"Service settings {source} are not valid JSON ({e.Message}); using the defaults");
            return new ServiceSettings();
        }

        // Elements read from the document are unusable once it is disposed, so every value is
        // taken out as a string, number, flag or list before this block ends. No JsonElement may
        // be stored in the settings.
        using (document)
        {
            var file = new Reader(source, log);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Service settings {source} must be one JSON object; using the defaults");
                return new ServiceSettings();
            }

            // These start as pure defaults and serve twice: as the result when a section is
            // absent, and as the source of each fallback when it is present.
            var ads = new AdsSettings();
            var video = new VideoSettings();
            var system = new SystemSettings();
            if (file.Section(document.RootElement, "ads") is { } a)
            {
                // The initializer reads the old ads object for its fallbacks, since the variable
                // is reassigned only after the new object is complete.
                ads = new AdsSettings
                {
                    InterstitialAdUnitId = file.Text(a, "ads.interstitialAdUnitId", ads.InterstitialAdUnitId),
                    Keyword = file.Text(a, "ads.keyword", ads.Keyword),
                    Mode = file.Choice(a, "ads.mode", ads.Mode),
                    LoadSeconds = file.Seconds(a, "ads.loadSeconds", ads.LoadSeconds, allowZero: true),
                    CloseButtonSeconds = file.Seconds(a, "ads.closeButtonSeconds", ads.CloseButtonSeconds, allowZero: true),
                    ConsentRequired = file.Flag(a, "ads.consentRequired", ads.ConsentRequired),
                    PrivacyOptionsRequired = file.Flag(a, "ads.privacyOptionsRequired", ads.PrivacyOptionsRequired),
                };
            }

            if (file.Section(document.RootElement, "video") is { } v)
            {
                // Zero is accepted for buffering but not for the placeholder's length, which must
                // be above 0.
                video = new VideoSettings
                {
                    PrepareSeconds = file.Seconds(v, "video.prepareSeconds", video.PrepareSeconds, allowZero: true),
                    PlaceholderSeconds = file.Seconds(v, "video.placeholderSeconds", video.PlaceholderSeconds, allowZero: false),
                    UnlockVideoUrls = file.TextList(v, "video.unlockVideoUrls", video.UnlockVideoUrls),
                };
            }

            if (file.Section(document.RootElement, "system") is { } s)
            {
                system = new SystemSettings { InternetReachability = file.Choice(s, "system.internetReachability", system.InternetReachability) };
            }

            var network = new NetworkSettings();
            if (file.Section(document.RootElement, "network") is { } n)
            {
                // The empty fallback marks "no address given", so an absent, null or empty value
                // keeps the default server silently. A value that isn't text also ends up empty,
                // but Text has already warned about it, and the branches below add no second
                // warning.
                var text = file.Text(n, "network.server", "");
                if (text.Length > 0 && NetAddress.Parse(text) is { } server)
                {
                    network = new NetworkSettings { Server = server };
                }
                else if (text.Length > 0)
                {
                    log.Warning($"Service settings {source}: network.server must be ADDRESS:PORT, not '{text}'; using {network.Server}");
                }
            }

            var links = new LinkSettings();
            if (file.Section(document.RootElement, "links") is { } l)
            {
                links = new LinkSettings
                {
                    ChannelPageUrls = file.TextList(l, "links.channelPageUrls", links.ChannelPageUrls),
                    StorePageUrl = file.Text(l, "links.storePageUrl", links.StorePageUrl),
                };
            }

            return new ServiceSettings { Ads = ads, Video = video, System = system, Network = network, Links = links };
        }
    }

    /// <summary>Reads one value at a time; a value left out, or given as null, keeps its default without a word.</summary>
    private readonly struct Reader(string source, Log log)
    {
        /// <summary>
        /// Null means "keep this group's defaults", whether the section is absent, null or of the
        /// wrong kind; only the last is logged. A returned element is certain to be an object,
        /// which Find relies on.
        /// </summary>
        public JsonElement? Section(JsonElement root, string name)
        {
            if (Find(root, name) is not { } section)
            {
                return null;
            }

            if (section.ValueKind == JsonValueKind.Object)
            {
                return section;
            }

            log.Warning($"Service settings {source}: {name} must be an object, not {section.ValueKind.ToString().ToLowerInvariant()}; using its defaults");
            return null;
        }

        public string Text(JsonElement section, string key, string fallback) =>
            Find(section, key) switch
            {
                null => fallback,
                { ValueKind: JsonValueKind.String } value => value.GetString()!,
                _ => Bad(key, "must be text", fallback, fallback),
            };

        public bool Flag(JsonElement section, string key, bool fallback) =>
            Find(section, key) switch
            {
                null => fallback,
                { ValueKind: JsonValueKind.True } => true,
                { ValueKind: JsonValueKind.False } => false,
                _ => Bad(key, "must be true or false", fallback, fallback ? "true" : "false"),
            };

        public float Seconds(JsonElement section, string key, float fallback, bool allowZero)
        {
            if (Find(section, key) is not { } value)
            {
                return fallback;
            }

            // A number too large for a float reads as infinity and is refused with the rest.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var seconds) && float.IsFinite(seconds)
                && (seconds > 0f || (allowZero && seconds == 0f)) && seconds <= 3600f)
            {
                return seconds;
            }

            // The invariant culture keeps the decimal point in the log the same as in JSON,
            // whatever the system's language.
            return Bad(key, $"must be {(allowZero ? "0" : "above 0")} to 3600 seconds", fallback, fallback.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>One of the enumeration's names, in camel case ("notReachable"); numbers are refused.</summary>
        public T Choice<T>(JsonElement section, string key, T fallback)
            where T : struct, Enum
        {
            if (Find(section, key) is not { } value)
            {
                return fallback;
            }

            // Matching against the names, before any parsing, is what refuses numbers: Enum.Parse
            // alone would accept even the quoted text "1". A value that isn't a string leaves
            // given null, which equals no name and so reaches the warning.
            var names = Enum.GetNames<T>();
            var given = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            var name = names.FirstOrDefault(n => string.Equals(n, given, StringComparison.OrdinalIgnoreCase));
            return name is not null
                ? Enum.Parse<T>(name)
                : Bad(key, $"must be one of {string.Join(", ", names.Select(n => $"\"{CamelCase(n)}\""))}", fallback, $"\"{CamelCase(fallback.ToString())}\"");
        }

        public IReadOnlyList<string> TextList(JsonElement section, string key, IReadOnlyList<string> fallback)
        {
            if (Find(section, key) is not { } value)
            {
                return fallback;
            }

            if (value.ValueKind != JsonValueKind.Array)
            {
                // The words "no addresses" are fixed text and are true only while the callers'
                // default lists are empty; a non-empty default needs a different wording.
                return Bad(key, "must be a list of addresses", fallback, "no addresses");
            }

            // A bad entry is kept as an empty address, so the entries after it keep their numbers.
            var list = new List<string>();
            foreach (var entry in value.EnumerateArray())
            {
                // The count before adding is the entry's zero-based index, so a bad third entry of
                // video.unlockVideoUrls is reported as video.unlockVideoUrls[2]. A null entry
                // warns too, unlike a null property.
                list.Add(entry.ValueKind == JsonValueKind.String
                    ? entry.GetString()!
                    : Bad($"{key}[{list.Count}]", "must be text", "", "no address"));
            }

            return list;
        }

        private static string CamelCase(string name) => char.ToLowerInvariant(name[0]) + name[1..];

        private static JsonElement? Find(JsonElement section, string key)
        {
            // Keys are passed in full so that warnings can show them, but only the last part is
            // looked up: "ads.loadSeconds" gives "loadSeconds". A section name has no dot, so
            // LastIndexOf gives -1 and the whole name is used.
            var name = key[(key.LastIndexOf('.') + 1)..];
            foreach (var property in section.EnumerateObject())
            {
                if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
                {
                    // The first match decides, even when it is null; a later duplicate, or one
                    // differing only in case, is not looked at.
                    return property.Value.ValueKind == JsonValueKind.Null ? null : property.Value;
                }
            }

            return null;
        }

        /// <summary>
        /// Logs and returns the fallback in one expression, so the switches above can use it as a
        /// result. The shown text is passed separately because each caller writes its default in
        /// JSON style, such as true or "succeed".
        /// </summary>
        private T Bad<T>(string key, string rule, T fallback, string shown)
        {
            log.Warning($"Service settings {source}: {key} {rule}; using {shown}");
            return fallback;
        }
    }
}
