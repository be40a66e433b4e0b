using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vexa.Architecture.Tests;

/// <summary>
/// Reads a compiled assembly and its portable symbol file: which top-level types it defines, from which
/// source file each one comes, and which of its own types each one uses (in signatures, bodies, base types,
/// constraints and attributes), each use charged to the file and member that make it, also in the second file of a
/// partial type. Constants and enum members, which the compiler copies into the code that reads them, are found
/// in the source text by their declaring type's name. Files that a generator wrote, or that lie under obj/, count as
/// generated.
/// </summary>
public sealed partial class CompiledAssembly
{
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    // Both are read only while the constructor runs; the results stay in the two maps.
    private readonly PEReader _pe;
    private readonly MetadataReader _reader;
    private readonly Dictionary<TypeDefinitionHandle, CompiledType> _types = [];
    private readonly HashSet<TypeUse> _uses = [];
    private readonly HashSet<(string File, string Member)> _externalMemberUses = [];
    private readonly Dictionary<TypeDefinitionHandle, List<string>> _filesOfType = [];
    private readonly SourceFiles _sources;

    public CompiledAssembly(string assemblyPath, string projectFolder)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb")));
        _pe = pe;
        _reader = pe.GetMetadataReader();
        _sources = new SourceFiles(projectFolder);
        var pdb = symbols.GetMetadataReader();

        Name = _reader.GetString(_reader.GetAssemblyDefinition().Name);
        AssemblyReferences = _reader.AssemblyReferences.Select(h => _reader.GetString(_reader.GetAssemblyReference(h).Name)).ToHashSet();

        var documents = new Dictionary<TypeDefinitionHandle, HashSet<string>>();
        foreach (var handle in _reader.TypeDefinitions)
        {
            var outer = Outermost(handle);
            if (!documents.TryGetValue(outer, out var files))
            {
                documents[outer] = files = [];
            }

            files.UnionWith(DocumentsOf(handle, pdb));
        }

        foreach (var (handle, files) in documents)
        {
            var type = _reader.GetTypeDefinition(handle);
            string ns = _reader.GetString(type.Namespace);
            string name = (ns.Length > 0 ? ns + "." : "") + _reader.GetString(type.Name);
            _filesOfType[handle] = InProject(files, projectFolder).ToList();
            _types[handle] = new CompiledType(name, _filesOfType[handle].FirstOrDefault());
        }

        foreach (var handle in _reader.TypeDefinitions)
        {
            var owner = _types[Outermost(handle)];
            var ownDocuments = DocumentsOf(handle, pdb).ToList();
            string? typeFile = ownDocuments.Count == 0 ? owner.SourceFile : FirstInProject(ownDocuments, projectFolder);
            foreach (var (file, member, collector) in UsesBySourceFile(handle, typeFile, pdb, projectFolder))
            {
                var targets = collector.Found;
                if (file is not null)
                {
                    _externalMemberUses.UnionWith(collector.ExternalMembers.Select(member => (file, member)));
                }

                foreach (var target in targets)
                {
                    var used = _types[Outermost(target)];
                    if (used != owner)
                    {
                        _uses.Add(new TypeUse(owner, file, used, member));
                    }
                }
            }
        }

        AddInlinedConstantUses();
    }

    public string Name { get; }

    public IReadOnlySet<string> AssemblyReferences { get; }

    public IEnumerable<CompiledType> Types => _types.Values;

    /// <summary>Every use of one of the assembly's types by another, each with the source file it is written in.</summary>
    public IReadOnlySet<TypeUse> Uses => _uses;

    /// <summary>Every member of another assembly that a source file of this one uses, as "Namespace.Type.Member".</summary>
    public IReadOnlySet<(string File, string Member)> ExternalMemberUses => _externalMemberUses;

    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        for (var declaring = _reader.GetTypeDefinition(handle).GetDeclaringType(); !declaring.IsNil; declaring = _reader.GetTypeDefinition(handle).GetDeclaringType())
        {
            handle = declaring;
        }

        return handle;
    }

    private IEnumerable<string> DocumentsOf(TypeDefinitionHandle handle, MetadataReader pdb)
    {
        var type = _reader.GetTypeDefinition(handle);
        foreach (var method in type.GetMethods())
        {
            foreach (var document in DocumentsOf(method, pdb))
            {
                yield return document;
            }
        }

        // Types without method bodies (enums, interfaces, delegates) are tied to their files separately.
        foreach (var info in pdb.GetCustomDebugInformation(handle).Select(pdb.GetCustomDebugInformation))
        {
            if (pdb.GetGuid(info.Kind) != TypeDefinitionDocuments)
            {
                continue;
            }

            var blob = pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0)
            {
                yield return pdb.GetString(pdb.GetDocument(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())).Name);
            }
        }
    }

    private static IEnumerable<string> DocumentsOf(MethodDefinitionHandle method, MetadataReader pdb) =>
        pdb.GetMethodDebugInformation(method.ToDebugInformationHandle()).GetSequencePoints()
            .Select(point => pdb.GetString(pdb.GetDocument(point.Document).Name))
            .Distinct();

    private static string? FirstInProject(IEnumerable<string> documents, string projectFolder) =>
        InProject(documents, projectFolder).FirstOrDefault();

    private static IEnumerable<string> InProject(IEnumerable<string> documents, string projectFolder) =>
        documents.Select(d => ProjectRelative(d, projectFolder)).OfType<string>().Distinct().Order(StringComparer.Ordinal);

    private static string? ProjectRelative(string document, string projectFolder)
    {
        string relative = Path.GetRelativePath(projectFolder, document).Replace('\\', '/');
        bool outside = relative.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(relative);
        bool generated = relative.StartsWith("obj/", StringComparison.Ordinal) || !File.Exists(document);
        return outside || generated ? null : relative;
    }

    /// <summary>
    /// What the type uses, grouped by the file and member that say so: a method body counts for the file its code is
    /// in, so the generated half of a partial type adds nothing; a field, property or event for the file that declares
    /// it; the type's heading (base types, constraints, attributes) for the type's own file.
    /// </summary>
    private IEnumerable<(string? File, string? Member, SignatureTypeCollector Collector)> UsesBySourceFile(
        TypeDefinitionHandle handle, string? typeFile, MetadataReader pdb, string projectFolder)
    {
        var heading = new SignatureTypeCollector(_reader);
        var type = _reader.GetTypeDefinition(handle);

        Visit(type.BaseType, heading);
        foreach (var implementation in type.GetInterfaceImplementations())
        {
            Visit(_reader.GetInterfaceImplementation(implementation).Interface, heading);
        }

        VisitGenericParameters(type.GetGenericParameters(), heading);
        VisitAttributes(type.GetCustomAttributes(), heading);
        yield return (typeFile, handle == Outermost(handle) ? null : MemberOf(handle, null), heading);

        foreach (var fieldHandle in type.GetFields())
        {
            var field = _reader.GetFieldDefinition(fieldHandle);
            var collector = new SignatureTypeCollector(_reader);
            field.DecodeSignature(collector, null);
            VisitAttributes(field.GetCustomAttributes(), collector);
            string member = MemberOfField(handle, _reader.GetString(field.Name));
            yield return (DeclaringFile(handle, member, typeFile), member, collector);
        }

        foreach (var propertyHandle in type.GetProperties())
        {
            var property = _reader.GetPropertyDefinition(propertyHandle);
            var collector = new SignatureTypeCollector(_reader);
            property.DecodeSignature(collector, null);
            VisitAttributes(property.GetCustomAttributes(), collector);
            string member = MemberOf(handle, _reader.GetString(property.Name));
            var accessors = property.GetAccessors();
            var accessor = accessors.Getter.IsNil ? accessors.Setter : accessors.Getter;
            var documents = accessor.IsNil ? [] : DocumentsOf(accessor, pdb).ToList();
            string? file = documents.Count > 0 ? FirstInProject(documents, projectFolder) : DeclaringFile(handle, member, typeFile);
            yield return (file, member, collector);
        }

        foreach (var eventHandle in type.GetEvents())
        {
            var declared = _reader.GetEventDefinition(eventHandle);
            var collector = new SignatureTypeCollector(_reader);
            Visit(declared.Type, collector);
            string member = MemberOf(handle, _reader.GetString(declared.Name));
            yield return (DeclaringFile(handle, member, typeFile), member, collector);
        }

        foreach (var methodHandle in type.GetMethods())
        {
            var method = _reader.GetMethodDefinition(methodHandle);
            var documents = DocumentsOf(methodHandle, pdb).ToList();
            string? file = documents.Count == 0 ? typeFile : FirstInProject(documents, projectFolder);
            var methodCollector = new SignatureTypeCollector(_reader);
            VisitMethod(method, methodCollector);
            yield return (file, MemberOf(handle, MethodMemberName(method)), methodCollector);
        }
    }

    /// <summary>Among the files of a partial type, the one that declares the member; the type's file for a type of one file.</summary>
    private string? DeclaringFile(TypeDefinitionHandle handle, string member, string? typeFile)
    {
        var files = _filesOfType[Outermost(handle)];
        return files.Count < 2 ? typeFile : _sources.DeclaringFile(files, member) ?? typeFile;
    }

    /// <summary>
    /// The member of the outermost type that the code belongs to: a lambda, local function, iterator or backing field
    /// belongs to the member it was written in, anything in a named nested type to that nested type.
    /// </summary>
    private string MemberOf(TypeDefinitionHandle declaring, string? name)
    {
        string? member = name is null ? null : WrittenIn(name) ?? name;
        for (var type = declaring; type != Outermost(type); type = _reader.GetTypeDefinition(type).GetDeclaringType())
        {
            string typeName = _reader.GetString(_reader.GetTypeDefinition(type).Name);
            member = WrittenIn(typeName) ?? (typeName.StartsWith('<') ? member : typeName);
        }

        return member ?? string.Empty;
    }

    /// <summary>
    /// A field's member. The compiler's lambda classes hold captured locals and cached delegates: those belong to the
    /// member whose lambdas the class holds (a cached delegate to the lambda of the same number).
    /// </summary>
    private string MemberOfField(TypeDefinitionHandle declaring, string field)
    {
        var type = _reader.GetTypeDefinition(declaring);
        if (!_reader.GetString(type.Name).StartsWith("<>c", StringComparison.Ordinal))
        {
            return MemberOf(declaring, field);
        }

        string lambdaSuffix = field.StartsWith("<>9__", StringComparison.Ordinal) ? ">b__" + field[5..] : ">";
        string? lambda = type.GetMethods().Select(h => _reader.GetString(_reader.GetMethodDefinition(h).Name))
            .FirstOrDefault(name => WrittenIn(name) is not null && name.Contains(lambdaSuffix, StringComparison.Ordinal));
        return MemberOf(declaring, lambda ?? field);
    }

    /// <summary>A method's name, an accessor's being its property's or event's.</summary>
    private string MethodMemberName(MethodDefinition method)
    {
        string name = _reader.GetString(method.Name);
        if ((method.Attributes & MethodAttributes.SpecialName) == 0)
        {
            return name;
        }

        foreach (var prefix in (string[])["get_", "set_", "add_", "remove_"])
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return name[prefix.Length..];
            }
        }

        return name;
    }

    private static string? WrittenIn(string compilerName)
    {
        var match = CompilerMadeName().Match(compilerName);
        return match.Success ? match.Groups[1].Value : null;
    }

    [System.Text.RegularExpressions.GeneratedRegex("^<([^>]+)>")]
    private static partial System.Text.RegularExpressions.Regex CompilerMadeName();

    /// <summary>
    /// The uses the compiler leaves no trace of: a constant or enum member read as "Type.Name", and a type imported
    /// with "using static". A name that several of the assembly's types share is not charged to any of them.
    /// </summary>
    private void AddInlinedConstantUses()
    {
        var constants = new Dictionary<(string Type, string Name), List<CompiledType>>();
        foreach (var handle in _reader.TypeDefinitions)
        {
            var type = _reader.GetTypeDefinition(handle);
            string typeName = SimpleName(_reader.GetString(type.Name));
            foreach (var field in type.GetFields().Select(_reader.GetFieldDefinition))
            {
                if ((field.Attributes & FieldAttributes.Literal) == 0)
                {
                    continue;
                }

                string name = _reader.GetString(field.Name);
                var owner = _types[Outermost(handle)];
                var declared = new CompiledType(owner.Name, DeclaringFile(handle, name, owner.SourceFile));
                var key = (typeName, name);
                if (!constants.TryGetValue(key, out var owners))
                {
                    constants[key] = owners = [];
                }

                owners.Add(declared);
            }
        }

        var byFullName = _types.Values.GroupBy(type => type.Name).ToDictionary(group => group.Key, group => group.First());
        foreach (var file in _filesOfType.Values.SelectMany(files => files).Distinct())
        {
            var user = new CompiledType(file, file);
            foreach (var written in _sources.QualifiedNames(file).Distinct())
            {
                if (constants.TryGetValue(written, out var owners) && owners.Count == 1)
                {
                    _uses.Add(new TypeUse(user, file, owners[0]));
                }
            }

            foreach (var imported in _sources.StaticImports(file))
            {
                if (byFullName.TryGetValue(imported, out var type))
                {
                    _uses.Add(new TypeUse(user, file, type));
                }
            }
        }
    }

    private static string SimpleName(string metadataName)
    {
        int arity = metadataName.IndexOf('`', StringComparison.Ordinal);
        return arity < 0 ? metadataName : metadataName[..arity];
    }

    private void VisitMethod(MethodDefinition method, SignatureTypeCollector collector)
    {
        method.DecodeSignature(collector, null);
        VisitGenericParameters(method.GetGenericParameters(), collector);
        VisitAttributes(method.GetCustomAttributes(), collector);
        foreach (var parameter in method.GetParameters())
        {
            VisitAttributes(_reader.GetParameter(parameter).GetCustomAttributes(), collector);
        }

        if (method.RelativeVirtualAddress == 0)
        {
            return;
        }

        var body = _pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
        {
            _reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
        }

        foreach (var region in body.ExceptionRegions)
        {
            Visit(region.CatchType, collector);
        }

        foreach (var token in ILTokens.Of(body))
        {
            Visit(token, collector);
        }
    }

    private void VisitGenericParameters(GenericParameterHandleCollection parameters, SignatureTypeCollector collector)
    {
        foreach (var parameter in parameters)
        {
            foreach (var constraint in _reader.GetGenericParameter(parameter).GetConstraints())
            {
                Visit(_reader.GetGenericParameterConstraint(constraint).Type, collector);
            }
        }
    }

    private void VisitAttributes(CustomAttributeHandleCollection attributes, SignatureTypeCollector collector)
    {
        foreach (var attribute in attributes)
        {
            Visit(_reader.GetCustomAttribute(attribute).Constructor, collector);
        }
    }

    private void Visit(EntityHandle handle, SignatureTypeCollector collector)
    {
        if (handle.IsNil)
        {
            return;
        }

        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                collector.Found.Add((TypeDefinitionHandle)handle);
                break;
            case HandleKind.TypeSpecification:
                _reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(collector, null);
                break;
            case HandleKind.MethodDefinition:
                collector.Found.Add(_reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.FieldDefinition:
                collector.Found.Add(_reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                var member = _reader.GetMemberReference((MemberReferenceHandle)handle);
                if (member.Parent.Kind == HandleKind.TypeReference)
                {
                    var owner = _reader.GetTypeReference((TypeReferenceHandle)member.Parent);
                    collector.ExternalMembers.Add($"{_reader.GetString(owner.Namespace)}.{_reader.GetString(owner.Name)}.{_reader.GetString(member.Name)}");
                }

                Visit(member.Parent, collector);
                if (member.GetKind() == MemberReferenceKind.Method)
                {
                    member.DecodeMethodSignature(collector, null);
                }
                else
                {
                    member.DecodeFieldSignature(collector, null);
                }

                break;
            case HandleKind.MethodSpecification:
                var specification = _reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                Visit(specification.Method, collector);
                specification.DecodeSignature(collector, null);
                break;
            case HandleKind.StandaloneSignature:
                var signature = _reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                if (signature.GetKind() == StandaloneSignatureKind.Method)
                {
                    signature.DecodeMethodSignature(collector, null);
                }

                break;
        }
    }
}
