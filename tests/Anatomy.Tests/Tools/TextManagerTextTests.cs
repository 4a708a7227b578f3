/*
 * Pins down the string helpers of TextManager, the number coding of JsonManager and a menu path
 * lookup in UIData, mostly as tables of input and expected result. The calls are independent and
 * share no state. Several rows fix the edge cases callers may lean on: a symbol that is not found
 * leaves the text as it was, and counts or indexes that are too large are cut down instead of
 * throwing.
 */
using Anatomy.Frame.Tools;

namespace Anatomy.Tests.Tools;

public class TextManagerTextTests
{
    /// <summary>
    /// The cut starts at the symbol itself: in "abcb" the first b is at index 1, and one character
    /// removed leaves "acb". A count of 5 in "abc" stops at the end and leaves "a"; a negative
    /// count removes nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", "b", 5, "a")]
    [InlineData("abc", "b", 1, "ac")]
    [InlineData("abc", "x", 1, "abc")]
    [InlineData("abc", "b", -3, "abc")]
    [InlineData("abcb", "b", 1, "acb")]
    public void RemoveCharacter_Left_cuts_from_the_first_occurrence(
        string text,
        string symbol,
        int count,
        string expected
    ) => Assert.Equal(expected, TextManager.RemoveCharacter_Left(text, symbol, count));

    /// <summary>
    /// In "abcbd" the last b is at index 3, and a count of 9 removes from there to the end, leaving
    /// "abc".
    /// </summary>
    [Theory]
    [InlineData("abcb", "b", 1, "abc")]
    [InlineData("abcbd", "b", 9, "abc")]
    [InlineData("abc", "x", 1, "abc")]
    public void RemoveCharacter_Right_cuts_from_the_last_occurrence(
        string text,
        string symbol,
        int count,
        string expected
    ) => Assert.Equal(expected, TextManager.RemoveCharacter_Right(text, symbol, count));

    /// <summary>
    /// Only one character goes per round, then the match is sought again: "aab" becomes "ab", then
    /// "b", where "ab" no longer occurs. An empty match returns the text at once instead of
    /// matching for ever.
    /// </summary>
    [Theory]
    [InlineData("a-b-c", "-", "abc")]
    [InlineData("aab", "ab", "b")]
    [InlineData("abc", "", "abc")]
    public void RemoveChar_takes_out_the_first_character_while_the_match_occurs(
        string text,
        string match,
        string expected
    ) => Assert.Equal(expected, TextManager.RemoveChar(text, match));

    /// <summary>
    /// The block runs from U+4E00 to U+9FA5, the two middle characters of the last row. Its
    /// neighbours there, U+3007 and U+9FA6, lie just outside and stay.
    /// </summary>
    [Theory]
    [InlineData("肱骨A1", "A1")]
    [InlineData("A1", "A1")]
    [InlineData("〇一龥龦", "〇龦")]
    public void RemoveChinese_keeps_everything_outside_the_ideograph_block(string text, string expected) =>
        Assert.Equal(expected, TextManager.RemoveChinese(text));

    [Theory]
    [InlineData("a.b.c", "b", ".c")]
    [InlineData("key=value", "=", "value")]
    [InlineData("abc", "x", "abc")]
    public void BeforeRemovingCharacter_keeps_what_follows_the_symbols_first_character(
        string text,
        string symbol,
        string expected
    ) => Assert.Equal(expected, TextManager.BeforeRemovingCharacter(text, symbol));

    [Theory]
    [InlineData("a-b-a", "a", "x", "x-b-a")]
    [InlineData("b", "a", "x", "b")]
    [InlineData("ab", "", "x", "ab")]
    public void SubstituteCharacter_Left_replaces_the_first_occurrence(
        string text,
        string from,
        string to,
        string expected
    ) => Assert.Equal(expected, TextManager.SubstituteCharacter_Left(text, from, to));

    /// <summary>
    /// The old text is a regular expression and the index counts its matches from 0: index 1 of \d+
    /// in "a1b22c" is "22". An index of 7 with two matches falls back to the last one.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", ",", ";", 0, "1;2,3")]
    [InlineData("1,2,3", ",", ";", 1, "1,2;3")]
    [InlineData("1,2,3", ",", ";", 7, "1,2;3")]
    [InlineData("a1b22c", @"\d+", "#", 1, "a1b#c")]
    [InlineData("abc", ",", ";", 0, "abc")]
    public void SubstituteCharacter_Right_replaces_one_match_and_leaves_the_rest(
        string text,
        string old,
        string @new,
        int index,
        string expected
    ) => Assert.Equal(expected, TextManager.SubstituteCharacter_Right(text, old, @new, index));

    [Fact]
    public void Both_replace_all_forms_agree()
    {
        Assert.Equal("x-b-x", TextManager.SubstituteCharacter("a-b-a", "a", "x"));
        Assert.Equal("x-b-x", TextManager.SubstituteCharacter_StringBuilder("a-b-a", "a", "x"));
    }

    [Fact]
    public void Split_and_meta_filter()
    {
        // Each character of ",;" separates on its own, and the gap between two separators is kept
        // as an empty entry.
        Assert.Equal(["a", "b", "", "c"], TextManager.Split("a,b;;c", ",;"));
        Assert.Equal(["a.png", "meta.txt"], TextManager.RemovedMetaFile(["a.png", "a.png.meta", "meta.txt"]));
    }

    /// <summary>
    /// Numbers are whole code points, not UTF-16 units: the emoji takes two chars in a string but
    /// gives the single number 128512, and must come back as the same pair.
    /// </summary>
    [Theory]
    [InlineData("AB", "65-66")]
    [InlineData("肱骨", "32945-39592")]
    [InlineData("a😀", "97-128512")]
    [InlineData("", "")]
    public void Chinese2Number_and_back(string text, string numbers)
    {
        Assert.Equal(numbers, JsonManager.Chinese2Number(text));
        Assert.Equal(text, JsonManager.Number2Chinese(numbers));
    }

    /// <summary>
    /// A system with no menu gives an empty path, not an exception.
    /// </summary>
    [Theory]
    [InlineData("骨骼系统", "PC/MenuList/guge")]
    [InlineData("内分泌系统", "PC/MenuList/neifenmi")]
    [InlineData("皮肤系统", "")]
    public void Menu_path_by_body_system(string system, string path) =>
        Assert.Equal(path, UIData.GetLevelFourInterfacePath(system, 4));
}
