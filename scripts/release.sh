#!/usr/bin/env bash
# Builds the archives a player downloads: the game self-contained for Linux, Windows and macOS, each with
# its icon and a README of its own, and the server for Linux when the repository has it.
#
#   scripts/release.sh [--out DIR] [--target RID]... [--names]
#
#   --out DIR      where the archives go (default: artifacts/release)
#   --target RID   build only this target (linux-x64, win-x64, osx-arm64, server); may be repeated
#   --names        print the names of the archives it would make, and exit
#
# Needs the .NET SDK, tar, gzip and zip. Works from a clean clone: NuGet brings the runtimes.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

usage() { sed -n '4,10s/^# \{0,1\}//p' "$0"; }

out="$root/artifacts/release"
targets=()
names_only=false
while (($#)); do
    case "$1" in
        --out)
            [ $# -ge 2 ] && [ -n "$2" ] || { echo "release.sh: --out needs a folder" >&2; exit 2; }
            out=$2; shift 2 ;;
        --target)
            [ $# -ge 2 ] || { echo "release.sh: --target needs a target" >&2; exit 2; }
            case "$2" in
                linux-x64 | win-x64 | osx-arm64 | server) targets+=("$2") ;;
                *) echo "release.sh: unknown target '$2' (linux-x64, win-x64, osx-arm64 or server)" >&2; exit 2 ;;
            esac
            shift 2 ;;
        --names) names_only=true; shift ;;
        -h | --help) usage; exit 0 ;;
        *) echo "release.sh: unknown option '$1'" >&2; usage >&2; exit 2 ;;
    esac
done

server_project=src/PotatoFront.Server/PotatoFront.Server.csproj
has_server=false
[ -f "$server_project" ] && has_server=true
if ((${#targets[@]} == 0)); then
    targets=(linux-x64 win-x64 osx-arm64)
    $has_server && targets+=(server)
fi

# The one version: Directory.Build.props, as the build stamps it into the game.
version=$(dotnet msbuild src/PotatoFront.Desktop/PotatoFront.Desktop.csproj -getProperty:Version -nologo)
version=${version//[[:space:]]/}
[[ $version =~ ^[0-9]+(\.[0-9]+)?$ ]] || { echo "release.sh: the version '$version' is not a decimal number" >&2; exit 1; }

archive_name() {
    case "$1" in
        linux-x64) echo "PotatoFront-$version-linux-x64.tar.gz" ;;
        win-x64) echo "PotatoFront-$version-win-x64.zip" ;;
        osx-arm64) echo "PotatoFront-$version-osx-arm64.zip" ;;
        server) echo "PotatoFront.Server-$version-linux-x64.tar.gz" ;;
    esac
}

if $names_only; then
    for t in "${targets[@]}"; do archive_name "$t"; done
    exit 0
fi

for tool in tar gzip zip; do
    command -v "$tool" >/dev/null || { echo "release.sh: $tool is needed and not installed" >&2; exit 1; }
done

mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
log() { printf 'release: %s\n' "$*"; }
timed() { local start=$SECONDS; "$@"; log "  took $((SECONDS - start)) s"; }

# --- the icon and the options text, from the game's own code ------------------------------------
log "painting the icon"
dotnet build tools/PotatoFront.Icon/PotatoFront.Icon.csproj -c Release -nologo -v quiet -clp:NoSummary -o "$work/tool"
dotnet "$work/tool/PotatoFront.Icon.dll" --out "$work/icon" >/dev/null
built=$(dotnet "$work/tool/PotatoFront.Desktop.dll" --version)
[ "$built" = "Potato Front $version" ] || { echo "release.sh: the game says '$built', the build says $version" >&2; exit 1; }
# The first line of the usage names the development executable; each README names its own.
dotnet "$work/tool/PotatoFront.Desktop.dll" --help | sed '1,2d' > "$work/options.txt"

readme() { # readme TEMPLATE DEST: the version and the options filled in
    awk -v version="$version" -v options="$work/options.txt" '
        $0 == "@OPTIONS@" { while ((getline line < options) > 0) print line; next }
        { gsub("@VERSION@", version); print }' "$1" > "$2"
}

publish() { # publish PROJECT RID DEST [MSBUILD ARGS...]
    local project=$1 rid=$2 dest=$3
    shift 3
    # ReadyToRun: compiled ahead for the target, so the game starts without waiting for the JIT.
    dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet \
        -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false "$@" -o "$dest"
    # Native libraries from NuGet bring their own symbol files; a player needs none of them.
    find "$dest" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' \) -prune -exec rm -rf {} +
}

pack_tar() { # pack_tar FOLDER ARCHIVE
    # NuGet unpacks some files readable by their owner alone; an install shared by all users needs them all.
    chmod -R a+rX,go-w "$1"
    tar -C "$(dirname "$1")" --sort=name --owner=0 --group=0 --numeric-owner -czf "$2" "$(basename "$1")"
}

pack_zip() { # pack_zip FOLDER ARCHIVE: zip keeps the executable bits and links macOS needs
    rm -f "$2"
    chmod -R a+rX,go-w "$1"
    (cd "$(dirname "$1")" && zip -qry -X "$2" "$(basename "$1")")
}

game=src/PotatoFront.Desktop/PotatoFront.Desktop.csproj

build_linux() {
    local dir="$work/PotatoFront-$version-linux-x64"
    publish "$game" linux-x64 "$dir"
    mv "$dir/PotatoFront.Desktop" "$dir/potato-front"
    local says
    says=$("$dir/potato-front" --version)
    [ "$says" = "Potato Front $version" ] || { echo "release.sh: the Linux build says '$says'" >&2; exit 1; }
    mkdir -p "$dir/icons"
    cp -r "$work/icon/hicolor" "$dir/icons/"
    cp packaging/linux/potato-front.desktop "$dir/"
    install -m 755 packaging/linux/install-menu-entry.sh "$dir/"
    readme packaging/linux/README.txt "$dir/README.txt"
    pack_tar "$dir" "$out/$(archive_name linux-x64)"
}

build_windows() {
    local dir="$work/PotatoFront-$version-win-x64"
    # Off Windows the SDK can skip putting the icon into the .exe with only a warning; make it fail instead.
    publish "$game" win-x64 "$dir" -p:ApplicationIcon="$work/icon/potato-front.ico" -p:MSBuildWarningsAsErrors=NETSDK1074
    mv "$dir/PotatoFront.Desktop.exe" "$dir/Potato Front.exe"
    readme packaging/windows/README.txt "$dir/README.txt"
    sed -i 's/$/\r/' "$dir/README.txt" # Notepad's line ends
    pack_zip "$dir" "$out/$(archive_name win-x64)"
}

build_macos() {
    local top="$work/PotatoFront-$version-osx-arm64"
    local app="$top/Potato Front.app/Contents"
    publish "$game" osx-arm64 "$app/MacOS"
    mv "$app/MacOS/PotatoFront.Desktop" "$app/MacOS/Potato Front"
    mkdir -p "$app/Resources"
    cp "$work/icon/potato-front.icns" "$app/Resources/PotatoFront.icns"
    sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Info.plist"
    printf 'APPL????' > "$app/PkgInfo"
    readme packaging/macos/README.txt "$top/README.txt"
    pack_zip "$top" "$out/$(archive_name osx-arm64)"
}

build_server() {
    if ! $has_server; then
        log "no $server_project in this tree: the server archive is skipped"
        return
    fi
    local dir="$work/PotatoFront.Server-$version-linux-x64"
    publish "$server_project" linux-x64 "$dir"
    cp packaging/server/potatofront-server.service packaging/server/potatofront-server.env "$dir/"
    readme packaging/server/README.txt "$dir/README.txt"
    pack_tar "$dir" "$out/$(archive_name server)"
}

for t in "${targets[@]}"; do
    log "building $(archive_name "$t")"
    case "$t" in
        linux-x64) timed build_linux ;;
        win-x64) timed build_windows ;;
        osx-arm64) timed build_macos ;;
        server) timed build_server ;;
    esac
done

for t in "${targets[@]}"; do
    f="$out/$(archive_name "$t")"
    if [ -f "$f" ]; then log "$(du -h "$f" | cut -f1)	$f"; fi
done
