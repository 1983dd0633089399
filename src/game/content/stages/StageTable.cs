namespace BrickDuel.Game.Content.Stages;

// The thirty stages, one row each, in level-table order.
//
// The curve. The tutorial is an 8 × 8 board without a turn counter: its phases, not the cycles,
// end it. Stages 02 to 04 stay on 8 × 8 with three turn cycles, 15 or 14 seconds a turn and a
// computer that rarely looks for its best move. From there the board grows to 9 × 9 and 10 × 10,
// the duel to four, five, six and finally seven cycles, the turn shrinks to 9 seconds, and the
// computer looks ahead and takes its double clears more and more often. Every fifth stage
// (05, 10, 15, 20, 25, 30) is a milestone, a step up from the stage before it, and the stage
// right after each milestone (06, 11, 16, 21, 26) is a relief stage: a smaller board, a shorter
// duel, longer turns and a milder computer; on 06, 16 and 26 the scores show as a balance bar.
// Stage 11 is also where the levels past 30 start repeating. From Stage17 on the level sets the
// computer's chances and its score balance itself on a five-stage rhythm (strongest on 20, 25
// and 30, mildest on 21 and 26), so those rows give only the master factor that scales its
// chances; the last stages raise it a little above 1.
//
// Reserved cells ('#') are filled with neutral bricks at the first hand-over of the stage. Each
// picture is centred on the board (odd pictures on odd boards, even on even) and leaves every
// row and column open. The score weights count
// only on a balance bar and only up to Stage10; elsewhere they stay 1.

/// <summary>The designer's table of the thirty stages.</summary>
public static class StageTable
{
    /// <summary>The guided first stage; its scene carries the tutorial's stage.</summary>
    public const string TUTORIAL = "Tutorial01";

    /// <summary>A reserved cell in a layout picture; any other character is a free cell.</summary>
    public const char RESERVED = '#';

    // The tutorial's two bricks that, with the computer's scripted moves, leave the last drop of
    // the script one row and one column to fill at once.
    private static readonly string[] Primer =
    [
        "........",
        "........",
        ".....#..",
        "........",
        "..#.....",
        "........",
        "........",
        "........",
    ];

    private static readonly string[] Corners =
    [
        "##....##",
        "#......#",
        "........",
        "........",
        "........",
        "........",
        "#......#",
        "##....##",
    ];

    private static readonly string[] Plus =
    [
        "..#..",
        "..#..",
        "#####",
        "..#..",
        "..#..",
    ];

    private static readonly string[] Diamond =
    [
        "...#...",
        "..#.#..",
        ".#...#.",
        "#.....#",
        ".#...#.",
        "..#.#..",
        "...#...",
    ];

    private static readonly string[] Gem =
    [
        "...##...",
        "..#..#..",
        ".#....#.",
        "#......#",
        "#......#",
        ".#....#.",
        "..#..#..",
        "...##...",
    ];

    private static readonly string[] Heart =
    [
        ".##..##.",
        "#..##..#",
        "#......#",
        ".#....#.",
        "..#..#..",
        "...##...",
    ];

    private static readonly string[] Target =
    [
        "..####..",
        ".#....#.",
        "#..##..#",
        "#.#..#.#",
        "#.#..#.#",
        "#..##..#",
        ".#....#.",
        "..####..",
    ];

    private static readonly string[] Stairs =
    [
        "##......",
        ".##.....",
        "..##....",
        "...##...",
        "....##..",
        ".....##.",
        "......##",
        ".......#",
    ];

    private static readonly string[] Ring =
    [
        "######",
        "#....#",
        "#....#",
        "#....#",
        "#....#",
        "######",
    ];

    private static readonly string[] Arrow =
    [
        "...##...",
        "..####..",
        ".##..##.",
        "##....##",
        "...##...",
        "...##...",
        "...##...",
        "...##...",
    ];

    private static readonly string[] Smile =
    [
        ".##..##.",
        ".##..##.",
        "........",
        "#......#",
        ".#....#.",
        "..####..",
    ];

    private static readonly string[] Saltire =
    [
        "#......#",
        ".#....#.",
        "..#..#..",
        "...##...",
        "...##...",
        "..#..#..",
        ".#....#.",
        "#......#",
    ];

    private static readonly string[] Islands =
    [
        "##....##",
        "##....##",
        "........",
        "........",
        "##....##",
        "##....##",
    ];

    private static readonly string[] Brackets =
    [
        "###..###",
        "#......#",
        "#......#",
        "........",
        "........",
        "#......#",
        "#......#",
        "###..###",
    ];

    private static readonly string[] Crown =
    [
        "#..##..#",
        "##.##.##",
        ".######.",
        ".######.",
    ];

    private static ComTuning Com(float master, float think, float miss, int balance) => ComTuning.Set(master, think, miss, balance);

    private static ComTuning Level(float master) => ComTuning.Level(master);

    /// <summary>Every stage, in level-table order.</summary>
    public static IReadOnlyList<StageRow> Rows { get; } =
    [
        //          scene         cols rows cycles turn    weights P / C   computer: master think miss balance  reserved   balance bar
        new StageRow("Tutorial01",  8,  8,  0,     15f,    1f,    1f,      Com(1f,   0.15f, 0.15f, 0),          Primer,    false),
        new StageRow("Stage02",     8,  8,  3,     15f,    1f,    1f,      Com(1f,   0.20f, 0.20f, 0),          null,      false),
        new StageRow("Stage03",     8,  8,  3,     15f,    1f,    1f,      Com(1f,   0.25f, 0.25f, 0),          null,      false),
        new StageRow("Stage04",     8,  8,  3,     14f,    1f,    1f,      Com(1f,   0.30f, 0.30f, 0),          Corners,   false),
        new StageRow("Stage05",     9,  9,  4,     14f,    1f,    1f,      Com(1f,   0.40f, 0.40f, 0),          Plus,      false),
        new StageRow("Stage06",     8,  8,  3,     15f,    1.25f, 1f,      Com(1f,   0.30f, 0.30f, 0),          null,      true),
        new StageRow("Stage07",     9,  9,  4,     13f,    1f,    1f,      Com(1f,   0.45f, 0.40f, 0),          null,      false),
        new StageRow("Stage08",     9,  9,  4,     13f,    1f,    1f,      Com(1f,   0.50f, 0.45f, 1),          Diamond,   false),
        new StageRow("Stage09",     9,  9,  4,     12f,    1f,    1f,      Com(1f,   0.55f, 0.50f, 1),          null,      false),
        new StageRow("Stage10",    10, 10,  5,     12f,    1f,    1f,      Com(1f,   0.60f, 0.55f, 1),          Heart,     false),
        new StageRow("Stage11",     9,  9,  4,     13f,    1f,    1f,      Com(1f,   0.45f, 0.40f, 1),          null,      false),
        new StageRow("Stage12",    10, 10,  5,     12f,    1f,    1f,      Com(1f,   0.60f, 0.55f, 1),          null,      false),
        new StageRow("Stage13",    10, 10,  5,     12f,    1f,    1f,      Com(1f,   0.60f, 0.60f, 2),          Stairs,    false),
        new StageRow("Stage14",    10, 10,  5,     11f,    1f,    1f,      Com(1f,   0.65f, 0.60f, 2),          null,      false),
        new StageRow("Stage15",    10, 10,  6,     11f,    1f,    1f,      Com(1f,   0.70f, 0.65f, 2),          Ring,      false),
        new StageRow("Stage16",     9,  9,  4,     13f,    1f,    1f,      Com(1f,   0.50f, 0.50f, 1),          null,      true),
        new StageRow("Stage17",    10, 10,  5,     11f,    1f,    1f,      Level(0.9f),                         null,      false),
        new StageRow("Stage18",    10, 10,  5,     11f,    1f,    1f,      Level(0.95f),                        Arrow,     false),
        new StageRow("Stage19",    10, 10,  6,     10f,    1f,    1f,      Level(1f),                           null,      false),
        new StageRow("Stage20",    10, 10,  6,     10f,    1f,    1f,      Level(1f),                           Smile,     false),
        new StageRow("Stage21",     9,  9,  5,     12f,    1f,    1f,      Level(1f),                           null,      false),
        new StageRow("Stage22",    10, 10,  6,     10f,    1f,    1f,      Level(1f),                           Saltire,   false),
        new StageRow("Stage23",    10, 10,  6,     10f,    1f,    1f,      Level(1f),                           null,      false),
        new StageRow("Stage24",    10, 10,  6,     10f,    1f,    1f,      Level(1f),                           Islands,   false),
        new StageRow("Stage25",    10, 10,  7,      9f,    1f,    1f,      Level(1f),                           Target,    false),
        new StageRow("Stage26",     9,  9,  5,     12f,    1f,    1f,      Level(1f),                           null,      true),
        new StageRow("Stage27",    10, 10,  6,     10f,    1f,    1f,      Level(1.1f),                         Gem,       false),
        new StageRow("Stage28",    10, 10,  7,      9f,    1f,    1f,      Level(1.1f),                         null,      false),
        new StageRow("Stage29",    10, 10,  7,      9f,    1f,    1f,      Level(1.1f),                         Brackets,  false),
        new StageRow("Stage30",    10, 10,  7,      9f,    1f,    1f,      Level(1.15f),                        Crown,     false),
    ];

    /// <summary>The row of a scene name, or nothing.</summary>
    public static StageRow? Find(string? scene)
    {
        foreach (var row in Rows)
            if (row.Scene == scene) return row;
        return null;
    }

    /// <summary>The widest and the tallest board of the table; the stage camera is sized to fit them.</summary>
    public static (int Cols, int Rows) Largest
    {
        get
        {
            int cols = 0, rows = 0;
            foreach (var row in Rows)
            {
                cols = Math.Max(cols, row.Cols);
                rows = Math.Max(rows, row.Rows);
            }
            return (cols, rows);
        }
    }
}
