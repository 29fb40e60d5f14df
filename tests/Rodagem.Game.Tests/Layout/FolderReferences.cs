using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Rodagem.Game.Tests.Layout;

/// <summary>One use of a type of the game by code of the game: the file the use is written in, the type used and
/// the file that type lives in (paths relative to the game project, '/' separated).</summary>
public readonly record struct TypeUse(string FromFile, string ToType, string ToFile);

/// <summary>
/// Reads which of the game's own types each source file of the game uses, from the compiled assembly: the IL of
/// every method body (the types, methods and fields its instructions name, its locals), the signatures of methods
/// and fields, base types and interfaces. The game's namespaces are flat, so the folder a type lives in comes from
/// the portable PDB: the documents of its methods' sequence points, or, for a type without code (an enum, an
/// interface), the type-documents record the compiler writes for it. Nested and compiler-made types (closures,
/// iterators) count as the outermost type they are declared in.
/// </summary>
public static class FolderReferences
{
    /// <summary>Custom debug information kind the C# compiler writes for types that have no method bodies.</summary>
    static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => unchecked((ushort)o.Value), o => o.OperandType);

    /// <summary>The folder a game file lives in: "bike" for bike/BikeControl.cs, "content/ui" for
    /// content/ui/UiKit.cs, "root" for the files at the top of the project.</summary>
    public static string FolderOf(string file)
    {
        int slash = file.LastIndexOf('/');
        return slash < 0 ? "root" : file[..slash];
    }

    /// <summary>Every distinct use of one game type by one game file, across files; <paramref name="projectFolder"/>
    /// is the name of the project's folder in the PDB's document paths ("Rodagem.Game").</summary>
    public static List<TypeUse> Read(string assemblyPath, string projectFolder)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        using var pdbStream = File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb"));
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(pdbStream);
        var md = pe.GetMetadataReader();
        var pdb = pdbProvider.GetMetadataReader();

        string? Relative(DocumentHandle h)
        {
            if (h.IsNil) return null;
            string path = pdb.GetString(pdb.GetDocument(h).Name).Replace('\\', '/');
            string marker = "/" + projectFolder + "/";
            int at = path.LastIndexOf(marker, StringComparison.Ordinal);
            if (at < 0) return null;
            string rel = path[(at + marker.Length)..];
            return rel.StartsWith("obj/", StringComparison.Ordinal) ? null : rel;
        }

        TypeDefinitionHandle Outermost(TypeDefinitionHandle t)
        {
            while (true)
            {
                var outer = md.GetTypeDefinition(t).GetDeclaringType();
                if (outer.IsNil) return t;
                t = outer;
            }
        }

        string? MethodFile(MethodDefinitionHandle m)
        {
            var info = pdb.GetMethodDebugInformation(m.ToDebugInformationHandle());
            var doc = Relative(info.Document);
            if (doc != null) return doc;
            foreach (var sp in info.GetSequencePoints())
                if ((doc = Relative(sp.Document)) != null) return doc;
            return null;
        }

        // Where each outermost type lives: the first file any of its (or its nested types') methods is written in.
        var typeFile = new Dictionary<TypeDefinitionHandle, string>();
        foreach (var m in md.MethodDefinitions)
        {
            var outer = Outermost(md.GetMethodDefinition(m).GetDeclaringType());
            if (typeFile.ContainsKey(outer)) continue;
            var file = MethodFile(m);
            if (file != null) typeFile[outer] = file;
        }
        foreach (var cdi in pdb.CustomDebugInformation)
        {
            var info = pdb.GetCustomDebugInformation(cdi);
            if (info.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(info.Kind) != TypeDefinitionDocuments) continue;
            var type = Outermost((TypeDefinitionHandle)info.Parent);
            if (typeFile.ContainsKey(type)) continue;
            var blob = pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0)
            {
                var file = Relative(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
                if (file != null) { typeFile[type] = file; break; }
            }
        }

        string Name(TypeDefinitionHandle t)
        {
            var def = md.GetTypeDefinition(t);
            return md.GetString(def.Name);
        }

        var uses = new HashSet<TypeUse>();
        var collector = new TypeCollector(md);

        void Flush(string? fromFile)
        {
            if (fromFile != null)
                foreach (var used in collector.Found)
                {
                    var outer = Outermost(used);
                    if (typeFile.TryGetValue(outer, out var toFile) && toFile != fromFile)
                        uses.Add(new TypeUse(fromFile, Name(outer), toFile));
                }
            collector.Found.Clear();
        }

        foreach (var t in md.TypeDefinitions)
        {
            var def = md.GetTypeDefinition(t);
            typeFile.TryGetValue(Outermost(t), out var owner);
            collector.Add(def.BaseType);
            foreach (var i in def.GetInterfaceImplementations()) collector.Add(md.GetInterfaceImplementation(i).Interface);
            foreach (var f in def.GetFields()) md.GetFieldDefinition(f).DecodeSignature(collector, null);
            Flush(owner);

            foreach (var m in def.GetMethods())
            {
                var method = md.GetMethodDefinition(m);
                method.DecodeSignature(collector, null);
                if (method.RelativeVirtualAddress != 0)
                {
                    var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                    if (!body.LocalSignature.IsNil)
                        md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
                    ScanIl(body.GetILReader(), collector);
                }
                Flush(MethodFile(m) ?? owner);
            }
        }
        return uses.ToList();
    }

    static void ScanIl(BlobReader il, TypeCollector collector)
    {
        while (il.RemainingBytes > 0)
        {
            ushort code = il.ReadByte();
            if (code == 0xFE) code = (ushort)(0xFE00 | il.ReadByte());
            switch (Operands[code])
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: il.Offset += 1; break;
                case OperandType.InlineVar: il.Offset += 2; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: il.Offset += 8; break;
                case OperandType.InlineSwitch: int targets = il.ReadInt32(); il.Offset += 4 * targets; break;
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType: collector.Add(MetadataTokens.EntityHandle(il.ReadInt32())); break;
                default: il.Offset += 4; break;
            }
        }
    }

    /// <summary>Gathers the game's own type definitions that a handle or a signature names.</summary>
    sealed class TypeCollector(MetadataReader md) : ISignatureTypeProvider<bool, object?>
    {
        public readonly HashSet<TypeDefinitionHandle> Found = [];

        public void Add(EntityHandle h)
        {
            if (h.IsNil) return;
            switch (h.Kind)
            {
                case HandleKind.TypeDefinition: Found.Add((TypeDefinitionHandle)h); break;
                case HandleKind.TypeSpecification: md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(this, null); break;
                case HandleKind.FieldDefinition: Found.Add(md.GetFieldDefinition((FieldDefinitionHandle)h).GetDeclaringType()); break;
                case HandleKind.MethodDefinition: Found.Add(md.GetMethodDefinition((MethodDefinitionHandle)h).GetDeclaringType()); break;
                case HandleKind.MemberReference: Add(md.GetMemberReference((MemberReferenceHandle)h).Parent); break;
                case HandleKind.MethodSpecification:
                    var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)h);
                    Add(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
            }
        }

        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) { Found.Add(handle); return false; }
        public bool GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        { Add(handle); return false; }
        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => false;
        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;
        public bool GetSZArrayType(bool elementType) => false;
        public bool GetArrayType(bool elementType, ArrayShape shape) => false;
        public bool GetByReferenceType(bool elementType) => false;
        public bool GetPointerType(bool elementType) => false;
        public bool GetPinnedType(bool elementType) => false;
        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => false;
        public bool GetGenericMethodParameter(object? context, int index) => false;
        public bool GetGenericTypeParameter(object? context, int index) => false;
        public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;
        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => false;
    }
}
