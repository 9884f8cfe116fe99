/*
 * Checks that ZelkCsv reads one column from a given line on, as text or as whole numbers.
 */
using Zelk;

namespace PetDash.Game.Tests.Kit;

public class CsvTests
{
    /// <summary>
    /// Lines end only at "\r\n": with a bare "\n" the text is one line, so column 0 gives just "a".
    /// An empty line yields an empty first field.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\nc,d", 1, 0, new[] { "b", "d" })]
    [InlineData("a,b\r\nc,d", 1, 1, new[] { "d" })]
    [InlineData("name,cost\r\n\r\nx,7", 0, 1, new[] { "", "x" })]
    [InlineData("a,b\nc,d", 0, 0, new[] { "a" })]
    public void A_column_is_read_from_the_start_line_on(string text, int column, int start, string[] expected) =>
        Assert.Equal(expected, ZelkCsv.ReadCsv(text, column, start));

    [Fact]
    public void A_final_line_end_leaves_an_empty_line_that_has_no_second_field()
    {
        Assert.Throws<IndexOutOfRangeException>(() => ZelkCsv.ReadCsv("a,b\r\nc,d\r\n", 1, 0));
        Assert.Equal(new[] { "a", "c", "" }, ZelkCsv.ReadCsv("a,b\r\nc,d\r\n", 0, 0));
    }

    [Fact]
    public void Numbers_are_read_from_a_text_asset()
    {
        var asset = new TextAsset("level,coins\r\n1,40\r\n2,-5");
        Assert.Equal(new[] { 40, -5 }, ZelkCsv.ReadCsvPareInt(asset, 1, 1));
    }
}
