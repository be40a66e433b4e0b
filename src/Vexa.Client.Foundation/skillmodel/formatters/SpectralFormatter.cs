/*
 * Binds the shared enum form to Spectral, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class SpectralFormatter : SkillEnumFormatter<Spectral>;
