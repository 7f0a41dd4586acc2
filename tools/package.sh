#!/usr/bin/env bash
# Makes Cityline's release archives, self-contained (the .NET runtime and raylib inside, nothing to install):
#   tools/package.sh VERSION [RID...]
# RIDs: linux-x64 (.tar.gz with cityline.sh, a .desktop entry and the icon), win-x64 (.zip, the icon in
# cityline.exe, cityline.cmd), osx-x64 and osx-arm64 (.tar.gz with Cityline.app and cityline.command); all
# four unless named. Each archive unpacks to one folder, cityline-VERSION-RID, with a README.txt that says
# how to start the game and where the save lives. The archives and SHA256SUMS go to artifacts/packages
# (or $CITYLINE_PACKAGES). The publish settings (trimming) are in src/Cityline/Cityline.csproj.
set -euo pipefail
cd "$(dirname "$0")/.."

all_rids=(linux-x64 win-x64 osx-x64 osx-arm64)
usage() {
  echo "usage: tools/package.sh VERSION [RID...]   VERSION like 1.2.0 or 1.2.0-beta.1; RIDs: ${all_rids[*]} (default: all)" >&2
  exit 2
}
[ $# -ge 1 ] || usage
version=$1
shift
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z][0-9A-Za-z.]*)?$ ]] || usage
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all_rids[@]}")
for rid in "${rids[@]}"; do
  [[ " ${all_rids[*]} " == *" $rid "* ]] || { echo "tools/package.sh: no package for '$rid'" >&2; usage; }
done

out=${CITYLINE_PACKAGES:-artifacts/packages}
mkdir -p "$out"
out=$(cd "$out" && pwd)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

# Writes a text file of packaging/ with the version (and the Mac's processor) filled in.
fill() { sed -e "s/@VERSION@/$version/g" -e "s/@ARCH@/${3:-}/g" "packaging/$1" > "$2"; }

made=()
tarball() {
  tar -C "$stage" --sort=name --owner=0 --group=0 --numeric-owner -cf - "$1" | gzip -n -9 > "$out/$1.tar.gz"
  made+=("$1.tar.gz")
}

zipfile() {
  if command -v zip >/dev/null; then
    (cd "$stage" && rm -f "$out/$1.zip" && zip -qr -X -9 "$out/$1.zip" "$1")
  else
    (cd "$stage" && python3 -m zipfile -c "$out/$1.zip" "$1")
  fi
  made+=("$1.zip")
}

for rid in "${rids[@]}"; do
  name=cityline-$version-$rid
  root=$stage/$name
  case $rid in
    osx-*) app=$root/Cityline.app/Contents; bin=$app/MacOS ;;
    *) bin=$root ;;
  esac
  echo "== $name"
  dotnet publish src/Cityline/Cityline.csproj -c Release -r "$rid" -p:Version="$version" -o "$bin" -nologo -v quiet
  case $rid in
    linux-*) native=libraylib.so ;;
    win-*) native=raylib.dll ;;
    osx-*) native=libraylib.dylib ;;
  esac
  [ -f "$bin/$native" ] || { echo "tools/package.sh: $rid: the publish left out raylib's $native" >&2; exit 1; }

  case $rid in
    linux-*)
      cp packaging/linux/cityline.sh packaging/linux/install-desktop-entry.sh packaging/linux/cityline.desktop packaging/cityline.png "$root/"
      fill linux/README.txt "$root/README.txt"
      tarball "$name" ;;
    win-*)
      cp packaging/windows/cityline.cmd "$root/"
      fill windows/README.txt "$root/README.txt"
      zipfile "$name" ;;
    osx-*)
      mkdir -p "$app/Resources"
      cp packaging/cityline.icns "$app/Resources/"
      fill macos/Info.plist "$app/Info.plist"
      cp packaging/macos/cityline.command "$root/"
      fill macos/README.txt "$root/README.txt" "$([ "$rid" = osx-arm64 ] && echo "Apple silicon" || echo "Intel")"
      tarball "$name" ;;
  esac
done

(cd "$out" && sha256sum "${made[@]}" > SHA256SUMS && ls -l "${made[@]}" SHA256SUMS)
