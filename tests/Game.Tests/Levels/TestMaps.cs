namespace Game.Tests.Levels;

/// <summary>A small sound island the level tests start from and break in their own ways.</summary>
internal static class TestMaps
{
    // Lines 1-2 are directives, so the grid's row r stands on line r + 3.
    public const string Cove = """
        @name Little Cove
        @moduleAreaRadius 6
        ~~~~~~~~~~~~~~~~
        ~,,,,,,,,,,,,,,~
        ~,E.....T....1,~
        ~,............,~
        ~,.0...M..ZZZ.,~
        ~,...R....Z4Z.,~
        ~,........ZZZ.,~
        ~,............,~
        ~,.WWWDDWWW...,~
        ~,.W__P__HW...,~
        ~,.W______W.T.,~
        ~,.WWWWWWWW...,~
        ~,,,,,,,,,,,,,,~
        ~~~~~~~~~~~~~~~~
        """;
}
