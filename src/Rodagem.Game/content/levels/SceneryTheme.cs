namespace Rodagem.Game.Content;

/// <summary>The look of the land the highway runs through.</summary>
public enum SceneryTheme { Fields, City, Forest, Coast }
