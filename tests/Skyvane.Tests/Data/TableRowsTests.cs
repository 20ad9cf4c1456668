/*
 * Checks how TableRows picks a row when the number may lie outside the table, and how levels
 * repeat past the end.
 */
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Data;

public class TableRowsTests
{
    private static readonly string[] Rows = { "a", "b", "c" };

    /// <summary>
    /// IDs count from 1, so 3 gives the third row silently, while 4, 0 and -2 give the last row and
    /// log the ID before the message.
    /// </summary>
    [Theory]
    [InlineData(1, "a", false)]
    [InlineData(3, "c", false)]
    [InlineData(4, "c", true)]
    [InlineData(0, "c", true)]
    [InlineData(-2, "c", true)]
    public void ById_FallsBackToTheLastRowWithTheWarning(int id, string expected, bool warned)
    {
        using var capture = Log.Capture();
        Assert.Equal(expected, TableRows.ById(Rows, id, "GetItemStruct Item id is null"));
        Assert.Equal(warned, capture.Warnings.Any(w => w == id + " GetItemStruct Item id is null"));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(3, "c")]
    [InlineData(-1, "c")]
    public void AtOrLast_AnIndexOutsideGivesTheLastRow(int index, string expected) =>
        Assert.Equal(expected, TableRows.AtOrLast(Rows, index));

    /// <summary>
    /// No exception: the result is null and exactly one error is logged.
    /// </summary>
    [Fact]
    public void EmptyTable_GivesABlankRowAndAnError()
    {
        using var capture = Log.Capture();
        Assert.Null(TableRows.AtOrLast(Array.Empty<string>(), 0));
        Assert.Single(capture.Errors);
    }

    /// <summary>
    /// The index is rows - 100 + maxLevel % 100: for 120 rows and level 199, 20 + 99 = 119.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 20)]
    [InlineData(120, 199, 119)]
    [InlineData(120, 37, 57)]
    [InlineData(100, 0, 0)]
    [InlineData(100, 250, 50)]
    public void ReplayLevelIndex_TheLastHundredRowsRepeat(int rows, int maxLevel, int expected) =>
        Assert.Equal(expected, TableRows.ReplayLevelIndex(rows, maxLevel));
}
