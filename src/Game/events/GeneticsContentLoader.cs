/*
 * Turns two tab-separated tables into one GeneticsContent. The first read of Game runs Load, which
 * reads both texts and hands them to Parse; Parse itself opens no files, so it can be fed any
 * text. Prices and Skills work alike: each row is checked and put in a nullable slot chosen by its
 * number, then a second pass over the slots finds gaps. Rows may therefore come in any order, and
 * the first problem met ends the parse with a ContentError.
 */
using System.Globalization;
using Game.Core;

namespace Game.Events;

/// <summary>
/// Reads the genetics (content/genetics/skills.tsv and prices.tsv, shared by both countries) and checks every
/// cell once, so a bad text stops start-up with the file, line and column.
/// </summary>
public static class GeneticsContentLoader
{
    public const string Folder = "genetics";
    public const string SkillsFile = "skills.tsv";
    public const string PricesFile = "prices.tsv";

    /// <summary>
    /// Counted in UTF-16 chars and inclusive: a name of 20 passes, one of 21 is refused.
    /// </summary>
    public const int MaxNameLength = 20;
    public const int MaxBonusLength = 34;

    /// <summary>Branch names in the file, by branch index.</summary>
    public static readonly IReadOnlyList<string> BranchNames = ["BIRDS", "BUSINESS", "HERO"];

    /// <summary>
    /// One price for each skill that can be bought, keyed by purchase number and not by branch or
    /// skill.
    /// </summary>
    private const int SkillCount = GeneticImprovements.branches * GeneticImprovements.skillInBranch;

    /// <summary>
    /// Lazy also keeps a failure: after a ContentError, later reads of Game throw the same
    /// exception again without rereading the files.
    /// </summary>
    private static readonly Lazy<GeneticsContent> s_content = new(Load);

    /// <summary>The game's genetics; read once per process.</summary>
    /// <exception cref="ContentError">A file is missing or malformed.</exception>
    public static GeneticsContent Game => s_content.Value;

    /// <summary>Builds the genetics from the texts of the two files; the names are used in error messages.</summary>
    /// <exception cref="ContentError">A cell, a line or a whole entry is wrong or missing.</exception>
    public static GeneticsContent Parse(string skillsFile, string skillsText, string pricesFile, string pricesText) =>
        new(Prices(pricesFile, pricesText), Skills(skillsFile, skillsText));

    private static GeneticsContent Load()
    {
        var folder = Path.Combine(ContentFiles.Root, Folder);
        var skills = Path.Combine(folder, SkillsFile);
        var prices = Path.Combine(folder, PricesFile);
        return Parse(skills, ContentFiles.Read(skills), prices, ContentFiles.Read(prices));
    }

    /// <summary>
    /// Parse calls this before Skills, so when both tables are wrong the price error is the one
    /// reported.
    /// </summary>
    private static int[] Prices(string file, string text)
    {
        var table = TsvTable.Parse(file, text, ["purchase", "tokens"]);
        // Null means no row has set this price yet, which serves both the duplicate check and the
        // final search for gaps.
        var prices = new int?[SkillCount];
        foreach (var row in table.Rows)
        {
            var purchase = Whole(table, row, "purchase", 1, SkillCount);
            if (prices[purchase - 1] is not null)
            {
                throw Error(table, row, "purchase", $"purchase {purchase} is priced twice");
            }
            prices[purchase - 1] = Whole(table, row, "tokens", 1, int.MaxValue);
        }
        var list = new int[SkillCount];
        for (var i = 0; i < SkillCount; i++)
        {
            list[i] = prices[i] ?? throw new ContentError(file, "whole file", $"purchase {i + 1} has no price: every one of the {SkillCount} purchases needs one");
        }
        return list;
    }

    private static SkillText[][] Skills(string file, string text)
    {
        var table = TsvTable.Parse(file, text, ["branch", "skill", "name", "bonus", "description"]);
        // BranchNames must hold no more entries than there are branches, as the position of a
        // matched name is used directly as the first index.
        var skills = new SkillText?[GeneticImprovements.branches, GeneticImprovements.skillInBranch];
        foreach (var row in table.Rows)
        {
            var branchText = table.Cell(row, "branch");
            var branch = IndexOf(BranchNames, branchText);
            if (branch < 0)
            {
                throw Error(table, row, "branch", $"\"{branchText}\" is not a branch: use {string.Join(", ", BranchNames)}");
            }
            // Skills count from 1 in the file and from 0 in the grid, so skill 3 goes to slot 2.
            var skill = Whole(table, row, "skill", 1, GeneticImprovements.skillInBranch);
            if (skills[branch, skill - 1] is not null)
            {
                throw Error(table, row, "skill", $"skill {skill} of {branchText} appears twice");
            }
            skills[branch, skill - 1] = new SkillText(
                Limited(table, row, "name", MaxNameLength),
                Limited(table, row, "bonus", MaxBonusLength),
                Limited(table, row, "description", int.MaxValue));
        }
        // Copied to arrays of arrays because a two-dimensional array does not fit the nested lists
        // of GeneticsContent.
        var result = new SkillText[GeneticImprovements.branches][];
        for (var b = 0; b < result.Length; b++)
        {
            result[b] = new SkillText[GeneticImprovements.skillInBranch];
            for (var k = 0; k < GeneticImprovements.skillInBranch; k++)
            {
                result[b][k] = skills[b, k] ?? throw new ContentError(file, "whole file", $"skill {k + 1} of {BranchNames[b]} is missing");
            }
        }
        return result;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", " 5" and "1,000" are refused; a number too big
    /// for int fails TryParse and gets the same message.
    /// </summary>
    private static int Whole(TsvTable table, TsvRow row, string column, int min, int max)
    {
        var text = table.Cell(row, column);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
        {
            return value;
        }
        throw Error(table, row, column, $"\"{text}\" is not a whole number from {min} to {max}");
    }

    private static string Limited(TsvTable table, TsvRow row, string column, int maxLength)
    {
        var text = table.Cell(row, column);
        if (text.Length == 0)
        {
            throw Error(table, row, column, "is empty");
        }
        return text.Length <= maxLength ? text : throw Error(table, row, column, $"\"{text}\" is longer than {maxLength} characters");
    }

    private static ContentError Error(TsvTable table, TsvRow row, string column, string problem) =>
        new(table.File, $"line {row.Line}, column {column}", problem);

    /// <summary>
    /// Compares exactly, so "Birds" does not match "BIRDS"; -1 means no match.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }
}
