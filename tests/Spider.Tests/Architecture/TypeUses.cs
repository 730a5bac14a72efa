/*
 * Finds which types a compiled assembly names by walking its metadata and method bodies. Read
 * visits every type definition, points the shared field into at the set of the outermost type, and
 * calls Scan. Scan and Body pass handles to Use, which adds names directly or decodes a signature
 * with this object as the provider; the GetTypeFrom callbacks then add names to the same set.
 * Because the results come from that side effect, into must be set before anything is decoded, and
 * an instance must not be shared between threads.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Spider.Tests.Architecture;

/// <summary>
/// Reads a compiled assembly without loading it and lists, for each top-level type, every type it
/// names: base and interfaces, fields, signatures, locals, attributes and the tokens of its method
/// bodies. Nested types (closures, state machines) count for the type that holds them.
/// </summary>
internal sealed class TypeUses : ISignatureTypeProvider<string, object?>
{
    private static readonly OpCode[] OneByte = new OpCode[256];
    /// <summary>
    /// Indexed by the second byte, since these opcodes all begin with 0xFE.
    /// </summary>
    private static readonly OpCode[] TwoByte = new OpCode[256];

    private readonly MetadataReader reader;
    /// <summary>
    /// The set that currently receives names. Read replaces it for each type definition, so this
    /// first one is only a start value.
    /// </summary>
    private HashSet<string> into = new();

    static TypeUses()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short, negative for two-byte opcodes. The cast makes ceq 0xFE01,
            // and masking with 0xFF then gives slot 0x01.
            var value = (ushort)code.Value;
            if (code.Size == 1)
            {
                OneByte[value] = code;
            }
            else
            {
                TwoByte[value & 0xFF] = code;
            }
        }
    }

    private TypeUses(MetadataReader reader) => this.reader = reader;

    /// <summary>The full name of each top-level type mapped to the full names of the types it uses.</summary>
    public static Dictionary<string, HashSet<string>> Read(string assemblyPath)
    {
        // The PEReader owns the stream and closes it on disposal. The returned names are ordinary
        // strings, so they outlive it.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var reader = pe.GetMetadataReader();
        var uses = new TypeUses(reader);
        var result = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        // Nested types have rows of their own here. NameOf maps each to its outermost type, so a
        // class and its closures fill one set.
        foreach (var handle in reader.TypeDefinitions)
        {
            var owner = uses.NameOf(handle);
            if (!result.TryGetValue(owner, out var set))
            {
                result[owner] = set = new HashSet<string>(StringComparer.Ordinal);
            }

            uses.into = set;
            uses.Scan(pe, reader.GetTypeDefinition(handle));
            // A type's use of itself is no dependency. This is repeated after each scan because a
            // nested type usually names its holder again.
            set.Remove(owner);
        }

        return result;
    }

    /// <summary>The names of the assemblies it references.</summary>
    public static List<string> AssemblyReferences(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var reader = pe.GetMetadataReader();
        return reader.AssemblyReferences.Select(h => reader.GetString(reader.GetAssemblyReference(h).Name)).ToList();
    }

    /// <summary>Every string literal in its code.</summary>
    public static List<string> Literals(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var reader = pe.GetMetadataReader();
        var literals = new List<string>();
        // Walks the user-string heap, where ldstr operands are stored. Offset 0 holds the empty
        // entry, so the first real string starts at 1.
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            literals.Add(reader.GetUserString(handle));
            handle = reader.GetNextHandle(handle);
        }

        return literals;
    }

    private void Scan(PEReader pe, TypeDefinition type)
    {
        // The base is nil for interfaces, which Use ignores.
        Use(type.BaseType);
        foreach (var i in type.GetInterfaceImplementations())
        {
            Use(reader.GetInterfaceImplementation(i).Interface);
        }

        Attributes(type.GetCustomAttributes());
        foreach (var p in type.GetGenericParameters())
        {
            foreach (var c in reader.GetGenericParameter(p).GetConstraints())
            {
                Use(reader.GetGenericParameterConstraint(c).Type);
            }
        }

        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            // The decoded result is discarded: the call is made for the names that the provider
            // callbacks add on the way.
            field.DecodeSignature(this, null);
            Attributes(field.GetCustomAttributes());
        }

        foreach (var p in type.GetProperties())
        {
            reader.GetPropertyDefinition(p).DecodeSignature(this, null);
        }

        foreach (var e in type.GetEvents())
        {
            Use(reader.GetEventDefinition(e).Type);
        }

        foreach (var m in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(m);
            method.DecodeSignature(this, null);
            Attributes(method.GetCustomAttributes());
            // An address of zero means there is no IL to read, as with abstract methods and
            // delegate members.
            if (method.RelativeVirtualAddress != 0)
            {
                Body(pe.GetMethodBody(method.RelativeVirtualAddress));
            }
        }
    }

    private void Body(MethodBodyBlock body)
    {
        if (!body.LocalSignature.IsNil)
        {
            reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
        }

        foreach (var region in body.ExceptionRegions)
        {
            // Only typed catch clauses have a catch type; for finally, fault and filter regions
            // the handle is nil.
            Use(region.CatchType);
        }

        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            // 0xFE is the prefix of the two-byte opcodes. Any other first byte is the whole
            // opcode.
            var code = first == 0xFE ? TwoByte[il.ReadByte()] : OneByte[first];
            switch (code.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                // Short forms such as br.s, ldc.i4.s and ldloc.s carry one byte.
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineSwitch:
                    il.Offset += 4 * il.ReadInt32();
                    break;
                // These operands are four-byte metadata tokens whose top byte names the table:
                // 0x0A000001 is row 1 of the member references. Use turns the token into type
                // names.
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig:
                    Use(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                // Long branches, ldc.i4, ldc.r4 and ldstr have four-byte operands that name no
                // type. Literals reads the strings from the heap instead.
                default:
                    il.Offset += 4;
                    break;
            }
        }
    }

    private void Attributes(CustomAttributeHandleCollection attributes)
    {
        foreach (var a in attributes)
        {
            // An attribute row points to its constructor, and Use resolves that to the attribute's
            // type.
            Use(reader.GetCustomAttribute(a).Constructor);
        }
    }

    private void Use(EntityHandle handle)
    {
        if (handle.IsNil)
        {
            return;
        }

        // Members resolve to the type that declares them, and constructed types are taken apart by
        // decoding. A kind without a case adds nothing.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                into.Add(NameOf((TypeDefinitionHandle)handle));
                break;
            case HandleKind.TypeReference:
                into.Add(NameOf((TypeReferenceHandle)handle));
                break;
            // Covers constructed types such as arrays and generic instances, whose parts are
            // recorded by the callbacks.
            case HandleKind.TypeSpecification:
                reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                break;
            // Only the declaring type is added. The method's parameter types are counted for that
            // type when Scan reaches it.
            case HandleKind.MethodDefinition:
                into.Add(NameOf(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()));
                break;
            case HandleKind.FieldDefinition:
                into.Add(NameOf(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()));
                break;
            case HandleKind.MemberReference:
                var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                // The parent can be a plain reference or a constructed type, so it goes through
                // Use again. Decoding the signature then adds the parameter, return or field
                // types.
                Use(member.Parent);
                if (member.GetKind() == MemberReferenceKind.Method)
                {
                    member.DecodeMethodSignature(this, null);
                }
                else
                {
                    member.DecodeFieldSignature(this, null);
                }

                break;
            // A call with type arguments: Use handles the generic method itself, and decoding the
            // instantiation adds the arguments.
            case HandleKind.MethodSpecification:
                var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                Use(instantiation.Method);
                instantiation.DecodeSignature(this, null);
                break;
            case HandleKind.StandaloneSignature:
                var signature = reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                // Call-site signatures of calli arrive here, and their parameter and return types
                // are recorded.
                if (signature.GetKind() == StandaloneSignatureKind.Method)
                {
                    signature.DecodeMethodSignature(this, null);
                }

                break;
        }
    }

    private string NameOf(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        // Nested types have an empty namespace of their own, so both namespace and name must come
        // from the outermost type.
        while (!type.GetDeclaringType().IsNil)
        {
            type = reader.GetTypeDefinition(type.GetDeclaringType());
        }

        return Join(reader.GetString(type.Namespace), reader.GetString(type.Name));
    }

    private string NameOf(TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        // A nested reference has its enclosing type as its scope. The climb ends when the scope is
        // something else, such as an assembly.
        while (type.ResolutionScope.Kind == HandleKind.TypeReference)
        {
            type = reader.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
        }

        return Join(reader.GetString(type.Namespace), reader.GetString(type.Name));
    }

    /// <summary>
    /// Types in the global namespace get no leading dot, which keeps prefix tests on names such as
    /// "&lt;Module&gt;" working.
    /// </summary>
    private static string Join(string space, string name) => space.Length == 0 ? name : space + "." + name;

    public string GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind)
    {
        var name = NameOf(handle);
        // This is where signatures feed the result. The returned string only lets the decoder
        // carry on.
        into.Add(name);
        return name;
    }

    public string GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind)
    {
        var name = NameOf(handle);
        into.Add(name);
        return name;
    }

    public string GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
        r.GetTypeSpecification(handle).DecodeSignature(this, context);

    /// <summary>
    /// The arguments were already recorded when the decoder reached them. For
    /// List&lt;Component_AwardItem&gt; both the list type and Component_AwardItem are in the set by
    /// now.
    /// </summary>
    public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;

    public string GetArrayType(string elementType, ArrayShape shape) => elementType;

    public string GetByReferenceType(string elementType) => elementType;

    public string GetFunctionPointerType(MethodSignature<string> signature) => "";

    public string GetGenericMethodParameter(object? context, int index) => "";

    public string GetGenericTypeParameter(object? context, int index) => "";

    public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

    public string GetPinnedType(string elementType) => elementType;

    public string GetPointerType(string elementType) => elementType;

    /// <summary>
    /// Primitives, among them string and object, are never added to the set, so they do not show up
    /// as uses.
    /// </summary>
    public string GetPrimitiveType(PrimitiveTypeCode typeCode) => "";

    public string GetSZArrayType(string elementType) => elementType;
}
