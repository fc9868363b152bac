/*
 * Handler shape for text changes; no old value is passed, only the text object.
 */
namespace Brem.BremLib;

public delegate void TextDataAction(ITextData textData);
