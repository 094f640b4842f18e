using Game.Core;

namespace Game.Tutorial;

public static partial class TutorialContentLoader
{
    /// <summary>The cells of one line, with errors that name the file, line and column.</summary>
    private readonly struct Cells(TsvTable table, TsvRow row)
    {
        public int Line => row.Line;

        public string Raw(string column) => table.Cell(row, column);

        public string Required(string column)
        {
            var text = Raw(column);
            return text.Length > 0 ? text : throw Error(column, "is empty");
        }

        public void RequireBlankUnless(string column, bool used)
        {
            if (!used && Raw(column).Length > 0)
            {
                throw Error(column, "must be blank for this kind of mission");
            }
        }

        /// <summary>Names separated by spaces; none when blank.</summary>
        public string[] Names(string column) => Raw(column).Split(' ', StringSplitOptions.RemoveEmptyEntries);

        public ContentError Error(string column, string problem) =>
            new(table.File, $"line {row.Line}, column \"{column}\"", problem);
    }
}
