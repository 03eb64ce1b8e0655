namespace Playroom.Dev.Levels;

/// <summary>Remakes one game's generated level files from fixed seeds. Found by discovery.</summary>
interface ILevelMaker
{
    /// <summary>The scene whose levels these are.</summary>
    string Scene { get; }

    /// <param name="resources">The repository's <c>resources</c> folder.</param>
    void Make(string resources);
}
