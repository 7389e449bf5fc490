using System.Globalization;
using System.Text.Json;
using Hollowgate.Engine;

namespace Hollowgate.Game.services;

/// <summary>
/// The game's own analytics service: each event is one JSON line (local time, event name, parameter, value)
/// added to <see cref="FileName"/> in the data folder. Nothing leaves the machine; the player may delete the file
/// at any time and the next event starts it again.
/// </summary>
public sealed class AnalyticsJournal(GameHost host)
{
    public const string FileName = "analytics.jsonl";

    /// <summary>While set, events are not written: a level rebuilt from its replay happened once already.</summary>
    public bool Quiet { get; set; }

    public void Log(string eventName, string parameter, int value) => Write(eventName, parameter, value, null);

    public void Log(string eventName, string parameter, string value) => Write(eventName, parameter, null, value);

    private void Write(string eventName, string parameter, int? number, string? text)
    {
        if (Quiet)
        {
            return;
        }

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", host.LocalNow.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteString("name", eventName);
            json.WriteString("parameter", parameter);
            if (number is { } n)
            {
                json.WriteNumber("value", n);
            }
            else
            {
                json.WriteString("value", text);
            }

            json.WriteEndObject();
        }

        host.Storage.AppendLine(FileName, System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
