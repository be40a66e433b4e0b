using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vexa.Architecture.Tests;

/// <summary>
/// Reads a compiled assembly and its portable symbol file: which top-level types it defines, from which
/// source file each one comes, and which of its own types each one uses (in signatures, bodies, base types,
/// constraints and attributes). Files that a generator wrote, or that lie under obj/, count as generated.
/// </summary>
public sealed class CompiledAssembly
{
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    // Both are read only while the constructor runs; the results stay in the two maps.
    private readonly PEReader _pe;
    private readonly MetadataReader _reader;
    private readonly Dictionary<TypeDefinitionHandle, CompiledType> _types = [];
    private readonly HashSet<TypeUse> _uses = [];
    private readonly HashSet<(string File, string Member)> _externalMemberUses = [];

    public CompiledAssembly(string assemblyPath, string projectFolder)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb")));
        _pe = pe;
        _reader = pe.GetMetadataReader();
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
            var source = FirstInProject(files, projectFolder);
            _types[handle] = new CompiledType(name, source);
        }

        foreach (var handle in _reader.TypeDefinitions)
        {
            var owner = _types[Outermost(handle)];
            var ownDocuments = DocumentsOf(handle, pdb).ToList();
            string? typeFile = ownDocuments.Count == 0 ? owner.SourceFile : FirstInProject(ownDocuments, projectFolder);
            foreach (var (file, collector) in UsesBySourceFile(handle, typeFile, pdb, projectFolder))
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
                        _uses.Add(new TypeUse(owner, file, used));
                    }
                }
            }
        }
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
        documents.Select(d => ProjectRelative(d, projectFolder)).Where(d => d is not null).Order(StringComparer.Ordinal).FirstOrDefault();

    private static string? ProjectRelative(string document, string projectFolder)
    {
        string relative = Path.GetRelativePath(projectFolder, document).Replace('\\', '/');
        bool outside = relative.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(relative);
        bool generated = relative.StartsWith("obj/", StringComparison.Ordinal) || !File.Exists(document);
        return outside || generated ? null : relative;
    }

    /// <summary>
    /// What the type uses, grouped by the file that says so: a method body counts for the file its code is in,
    /// so the generated half of a partial type adds nothing; the rest counts for the type's own file.
    /// </summary>
    private IEnumerable<(string? File, SignatureTypeCollector Collector)> UsesBySourceFile(
        TypeDefinitionHandle handle, string? typeFile, MetadataReader pdb, string projectFolder)
    {
        var collector = new SignatureTypeCollector(_reader);
        var type = _reader.GetTypeDefinition(handle);

        Visit(type.BaseType, collector);
        foreach (var implementation in type.GetInterfaceImplementations())
        {
            Visit(_reader.GetInterfaceImplementation(implementation).Interface, collector);
        }

        VisitGenericParameters(type.GetGenericParameters(), collector);
        VisitAttributes(type.GetCustomAttributes(), collector);

        foreach (var fieldHandle in type.GetFields())
        {
            var field = _reader.GetFieldDefinition(fieldHandle);
            field.DecodeSignature(collector, null);
            VisitAttributes(field.GetCustomAttributes(), collector);
        }

        foreach (var propertyHandle in type.GetProperties())
        {
            var property = _reader.GetPropertyDefinition(propertyHandle);
            property.DecodeSignature(collector, null);
            VisitAttributes(property.GetCustomAttributes(), collector);
        }

        foreach (var eventHandle in type.GetEvents())
        {
            Visit(_reader.GetEventDefinition(eventHandle).Type, collector);
        }

        yield return (typeFile, collector);

        foreach (var methodHandle in type.GetMethods())
        {
            var documents = DocumentsOf(methodHandle, pdb).ToList();
            string? file = documents.Count == 0 ? typeFile : FirstInProject(documents, projectFolder);
            var methodCollector = new SignatureTypeCollector(_reader);
            VisitMethod(_reader.GetMethodDefinition(methodHandle), methodCollector);
            yield return (file, methodCollector);
        }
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
