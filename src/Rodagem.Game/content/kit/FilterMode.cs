/*
 * Three-way choice of filter kind; a default value is Low, being zero.
 */
namespace Rodagem.Game.Content;

public enum FilterMode { Low, Band, High }
