/*
 * Reads a required string property, turning JSON null into empty text.
 */
using System.Text.Json;

namespace Engine;

internal static class ActionJson
{
    public static string Text(this JsonElement json, string property) => json.GetProperty(property).GetString() ?? "";
}
