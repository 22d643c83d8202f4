namespace Korva.Plugins;

/// <summary>Marks a platform's movie recorder.</summary>
public interface IMovieCreator;
