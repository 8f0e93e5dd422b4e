using System.Globalization;
using System.Reflection;

namespace Quillory;

public partial class ConfigHelper
{
    const int MaxLevelsPerQuotesCategory = 100_000;

    // The fractional keys are all hours, which are added to today's date.
    const double MostHours = 10 * 365 * 24;

    // Dates outside these keep the value that the key had, as text that does not read does.
    static readonly DateTime EarliestDate = new(2000, 1, 1);
    static readonly DateTime LatestDate = new(2100, 1, 1);

    static readonly FieldInfo[] KeyFields = typeof(ConfigHelper).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static bool IsKey(string name) => KeyFields.Any(field => field.Name == name);

    /// <summary>
    /// What the key takes, when the text is no such value and would be ignored as it is read; null when it would be taken
    /// (numbers out of range are brought into it) or the key is none of these.
    /// </summary>
    public static string? WhatItTakes(string key, string text) => Array.Find(KeyFields, field => field.Name == key)?.FieldType switch
    {
        // By the types of the fields, as the values would make the instance, whose addresses need the server's first.
        var type when type == typeof(int) => int.TryParse(text, out _) ? null : "a whole number",
        var type when type == typeof(double) => double.TryParse(text, out _) ? null : "a number",
        var type when type == typeof(bool) => bool.TryParse(text, out _) ? null : "true or false",
        var type when type == typeof(DateTime) =>
            DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
                && date >= EarliestDate && date <= LatestDate
                ? null
                : "a date from 2000 to 2099",
        _ => null,
    };

    /// <summary>Takes every key that the map holds in a readable form; the others keep their values.</summary>
    public void Apply(Dictionary<string, string> map)
    {
        // The backup levels are an emergency measure, which lasts only while the configuration asks for it.
        UseBackupLevel = false;

        foreach (var field in KeyFields)
            field.SetValue(this, InRange(field.Name, Read(map, field.Name, field.GetValue(this)), field.GetValue(this)));

        // The game divides by these, multiplies them and makes so many objects.
        ContinuousErrorTimes = Math.Max(1, ContinuousErrorTimes);
        InterstitialInterval = Math.Min(InterstitialInterval, int.MaxValue / 2);
        UnlockQuotesCategoryNeedLevels = Math.Clamp(UnlockQuotesCategoryNeedLevels, 1, MaxLevelsPerQuotesCategory);
        NumOfBeePerLevel = Math.Clamp(NumOfBeePerLevel, 0, MaxBeesPerLevel);
    }

    /// <summary>
    /// No key is a negative count, amount, level or time, nor a date before any device had a clock or beyond any plan. The
    /// daily calendar cannot begin after today, which would have no puzzle for today.
    /// </summary>
    static object? InRange(string key, object? value, object? current) => value switch
    {
        int number => Math.Max(0, number),
        double hours => double.IsNaN(hours) ? 0 : Math.Clamp(hours, 0, MostHours),
        DateTime date when date < EarliestDate || date > LatestDate => current,
        DateTime date when key == nameof(DailyPuzzleLevelBeginDate) && date.Date > CommHelper.Today => current,
        _ => value,
    };

    static object? Read(Dictionary<string, string> map, string key, object? current) => current switch
    {
        int number => map.Parse(key, number),
        double number => map.Parse(key, number),
        bool flag => map.Parse(key, flag),
        DateTime date => map.Parse(key, date),
        string text => map.Parse(key, text),
        _ => current,
    };
}
