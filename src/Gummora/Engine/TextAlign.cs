/*
 * Names three text alignments; an unset field holds Left, the zero value.
 */
namespace Gummora.Engine;

public enum TextAlign { Left, Center, Right }
