#!/usr/bin/env bash
# Builds the downloads a player unpacks and runs, from the committed tree (uncommitted changes never get in):
#   linux-x64  ModuleRush-V-linux-x64.tar.gz  program, libraylib beside it, desktop entry, icons, AppStream metainfo
#   win-x64    ModuleRush-V-win-x64.zip       a windowed program (no console window)
#   osx-arm64, osx-x64  ModuleRush-V-osx-*.zip  "Module Rush.app" (unsigned)
# Each is self-contained (no .NET needed), without debug symbols, docs or tests. linux-x64 is compiled ahead of time
# (a native program: the quickest start, measured by bench startup); the others, which cannot be compiled ahead of
# time from Linux, are trimmed of the runtime parts they never use and ReadyToRun-compiled.
# usage: dist/release.sh [RID ...]   (all four when none is named); the archives go to dist/out (or $OUT).
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out=${OUT:-$root/dist/out}
supported=(linux-x64 win-x64 osx-arm64 osx-x64)
id=org.modulerush.ModuleRush

refuse() {
    case $1 in
        linux-arm64) echo "release: linux-arm64 is not built: the Raylib-cs package ships no libraylib.so for it, so the game could not open its window" ;;
        *) echo "release: $1 is not built: the Raylib-cs package has no native raylib library for it (built: ${supported[*]})" ;;
    esac
    exit 2
}

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${supported[@]}")
for rid in "${rids[@]}"; do
    [[ " ${supported[*]} " == *" $rid "* ]] || refuse "$rid"
done

[ -z "$(git -C "$root" status --porcelain)" ] || echo "release: the working tree has uncommitted changes; building the last commit without them" >&2

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
src=$work/src
mkdir -p "$src"
git -C "$root" archive --format=tar HEAD | tar -x -C "$src"
version=$(dotnet msbuild "$src/src/Desktop/Desktop.csproj" -getProperty:Version)
date=$(git -C "$root" log -1 --format=%cs)
export SOURCE_DATE_EPOCH=$(git -C "$root" log -1 --format=%ct)
python3 "$src/dist/icon.py" "$work/icons"
mkdir -p "$out"

publish() { # rid dir
    local build
    if [ "$1" = linux-x64 ]; then
        build=(-p:PublishAot=true)
    else
        # Partial trimming drops the runtime's unused assemblies and members but keeps the game's own whole.
        build=(-p:PublishReadyToRun=true -p:PublishTrimmed=true -p:TrimMode=partial -p:ApplicationIcon="$work/icons/ModuleRush.ico")
    fi
    dotnet publish "$src/src/Desktop/Desktop.csproj" -c Release -r "$1" --self-contained true "${build[@]}" \
        -o "$2" -v quiet -nologo >&2
    # Nothing a player does not run.
    find "$2" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.xml' \) -delete
    if find "$2" \( -iname '*test*' -o -iname 'bench*' -o -iname 'xunit*' -o -name '*.md' \) | grep -q .; then
        echo "release: the $1 build holds tests, benchmarks or docs:" >&2
        find "$2" \( -iname '*test*' -o -iname 'bench*' -o -iname 'xunit*' -o -name '*.md' \) >&2
        exit 1
    fi
}

# Same order, owner and times every build, so two releases of one commit are byte-identical archives.
tarball() { # dir-name archive
    tar -C "$work/stage" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -czf "$2" "$1"
}

zipball() { # dir-name archive
    (cd "$work/stage" && find "$1" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} + && rm -f "$2" && find "$1" -print | LC_ALL=C sort | zip -X -q -y "$2" -@)
}

linux() {
    local name=ModuleRush-$version-linux-x64 dir
    dir=$work/stage/$name
    publish linux-x64 "$dir"
    [ -f "$dir/libraylib.so" ] || { echo "release: libraylib.so is missing from the linux-x64 build" >&2; exit 1; }
    install -Dm644 "$src/dist/linux/$id.desktop" "$dir/share/applications/$id.desktop"
    sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" "$src/dist/linux/$id.metainfo.xml" > "$work/$id.metainfo.xml"
    install -Dm644 "$work/$id.metainfo.xml" "$dir/share/metainfo/$id.metainfo.xml"
    for size in 16 24 32 48 64 128 256 512; do
        install -Dm644 "$work/icons/icon-$size.png" "$dir/share/icons/hicolor/${size}x$size/apps/$id.png"
    done
    desktop-file-validate "$dir/share/applications/$id.desktop" >&2
    appstreamcli validate --no-net --explain "$dir/share/metainfo/$id.metainfo.xml" >&2
    tarball "$name" "$out/$name.tar.gz"
    echo "$out/$name.tar.gz"
}

windows() {
    local name=ModuleRush-$version-win-x64 dir
    dir=$work/stage/$name
    publish win-x64 "$dir"
    python3 "$src/dist/pe_subsystem.py" "$dir/ModuleRush.exe" windows >&2
    zipball "$name" "$out/$name.zip"
    echo "$out/$name.zip"
}

macos() { # rid
    local name=ModuleRush-$version-$1 app
    app="$work/stage/$name/Module Rush.app"
    publish "$1" "$app/Contents/MacOS"
    sed "s/@VERSION@/$version/g" "$src/dist/macos/Info.plist" > "$app/Contents/Info.plist"
    install -Dm644 "$work/icons/ModuleRush.icns" "$app/Contents/Resources/ModuleRush.icns"
    python3 -c 'import plistlib,sys; p=plistlib.load(open(sys.argv[1],"rb")); assert p["CFBundleExecutable"]=="ModuleRush"' "$app/Contents/Info.plist"
    [ -x "$app/Contents/MacOS/ModuleRush" ] && [ -f "$app/Contents/MacOS/libraylib.dylib" ] || { echo "release: the $1 app lacks its program or libraylib.dylib" >&2; exit 1; }
    zipball "$name" "$out/$name.zip"
    echo "$out/$name.zip"
}

for rid in "${rids[@]}"; do
    case $rid in
        linux-x64) archive=$(linux) ;;
        win-x64) archive=$(windows) ;;
        osx-*) archive=$(macos "$rid") ;;
    esac
    files=$(case $archive in *.zip) unzip -Z1 "$archive" | grep -vc '/$' ;; *) tar -tzf "$archive" | grep -vc '/$' ;; esac)
    echo "$(basename "$archive"): $(du -k "$archive" | cut -f1) KB, $files files"
done
