/*
 * Copies a map's keys into a new list, which later changes to the map do not affect.
 */
namespace Anatomy.Frame.Tools;

public static class DictionaryExtend
{
    public static List<string> GetDictionaryKeys(this Dictionary<string, string> map) => [.. map.Keys];
}
