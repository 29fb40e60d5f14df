/*
 * Lists the four wave shapes that calling code can select.
 */
namespace Rodagem.Game.Content;

public enum Waveform { Sine, Triangle, Saw, Pulse }
